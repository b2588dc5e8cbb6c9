/*
 * Exercises cloning, scene replacement and transform arithmetic on a headless engine that moves
 * only when a test steps it. Templates stay outside any scene and silent, while their clones join
 * the active scene or a given parent and wake there. Probe components supply the evidence: their
 * references show what a clone remaps, and their journals show which lifecycle steps ran. The
 * driver is created before each test, ahead of the scene objects the test makes.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Scenes;

public class CloneAndSceneTests
{
    private readonly HeadlessDriver driver = new();

    [Fact]
    public void A_clone_carries_exactly_the_given_name_and_remaps_references_inside_the_tree()
    {
        var template = SceneObject.CreateTemplate("SquareItem");
        var child = SceneObject.CreateTemplate("Icon");
        child.Transform.SetParent(template.Transform);
        child.Transform.LocalPosition = new Vector3(1, 2, 0);
        // A live object outside the template's tree. A clone has no copy of it to point to, so
        // this reference must come through unchanged, whereas childProbe must be swapped for the
        // copied child.
        var outside = new SceneObject("outside").AddComponent<Probe>();
        var rootProbe = template.AddComponent(new Probe { Tag = "root" });
        var childProbe = child.AddComponent(new Probe { Tag = "child" });
        rootProbe.Peer = childProbe;
        rootProbe.Friends = [childProbe, outside];

        var copy = template.Clone("SquareItem");

        Assert.Equal("SquareItem", copy.Name);
        var copyProbe = copy.GetComponent<Probe>()!;
        // The search has to return the root's own probe before any child's. If it does not, null
        // is used here and the Same checks below fail.
        var copyChild = copy.GetComponentInChildren<Probe>() == copyProbe ? copy.Transform.GetChild(0).SceneObject.GetComponent<Probe>()! : null!;
        Assert.NotSame(rootProbe, copyProbe);
        Assert.Same(copyChild, copyProbe.Peer);
        Assert.Same(copyChild, copyProbe.Friends[0]);
        Assert.Same(outside, copyProbe.Friends[1]);
        // The list itself must be new; were it shared, changing the clone's friends would change
        // the template's too.
        Assert.NotSame(rootProbe.Friends, copyProbe.Friends);
        Assert.Equal(new Vector3(1, 2, 0), copy.Transform.GetChild(0).LocalPosition);
        Assert.Null(template.Scene);
        Assert.Contains(copy, driver.Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Templates_never_run_their_components_and_clones_wake_when_placed()
    {
        var journal = new List<string>();
        var template = SceneObject.CreateTemplate("T");
        template.AddComponent(new Probe { Journal = journal, Tag = "t" });
        driver.Step();
        Assert.Empty(journal);

        var parent = new SceneObject("parent");
        // An inactive parent holds back the clone's Awake, which separates being cloned from being
        // woken.
        parent.SetActive(false);
        var copy = template.Clone("T", parent.Transform);
        // The clone has its own copy of the journal list, so its entries are read from there. The
        // template's list stays empty to the end, which shows that the template itself never woke.
        var copied = copy.GetComponent<Probe>()!.Journal;
        Assert.Empty(copied);
        parent.SetActive(true);
        Assert.Equal(["t.Awake", "t.OnEnable"], copied);
        Assert.Empty(journal);
        Assert.Same(parent.Transform, copy.Transform.Parent);
    }

    [Fact]
    public void Replacing_the_scene_destroys_its_objects_but_keeps_survivors()
    {
        var journal = new List<string>();
        var scenes = driver.Host.Scenes;
        scenes.Register("Main", scene => new SceneObject("fresh"));
        var doomed = new SceneObject("doomed");
        doomed.AddComponent(new Probe { Journal = journal, Tag = "doomed" });
        var kept = new SceneObject("kept");
        var keptChild = new SceneObject("keptChild");
        keptChild.Transform.SetParent(kept.Transform);
        kept.AddComponent(new Probe { Journal = journal, Tag = "kept" });
        // Only the child is registered, yet its parent must survive as well: kept is asserted
        // alive after the load and has no OnDestroy entry.
        scenes.KeepAcrossScenes(keptChild);

        var load = scenes.LoadAsync("Main");
        // While activation is held back, progress stops at 0.9 (compared to three decimals) and
        // the old scene stays alive, even after ten frames.
        load.AllowSceneActivation = false;
        driver.Step(10);
        Assert.Equal(0.9f, load.Progress, 3);
        Assert.False(load.IsDone);
        Assert.True(doomed.IsAlive());

        var completions = 0;
        // Attached before activation is allowed, so the completion cannot be missed. The count
        // must be exactly one after two frames.
        load.Completed += _ => completions++;
        load.AllowSceneActivation = true;
        driver.Step(2);

        Assert.True(load.IsDone);
        Assert.Equal(1, completions);
        Assert.False(doomed.IsAlive());
        Assert.Contains("doomed.OnDestroy", journal);
        Assert.True(kept.IsAlive() && keptChild.IsAlive());
        Assert.DoesNotContain("kept.OnDestroy", journal);
        Assert.Equal("Main", scenes.ActiveScene.Name);
        Assert.Single(scenes.ActiveScene.Roots, r => r.Name == "fresh");
    }

    [Fact]
    public void A_half_turn_about_y_mirrors_children_and_reparenting_keeps_world_values()
    {
        var hero = new SceneObject("hero");
        var hand = new SceneObject("hand");
        hand.Transform.SetParent(hero.Transform);
        hand.Transform.LocalPosition = new Vector3(1, 0.5f, 0);
        hero.Transform.Position = new Vector3(2, 0, 0);
        hero.Transform.LocalEulerAngles = new Vector3(0, 180, 0);
        // The half turn takes the local offset (1, 0.5, 0) to (-1, 0.5, 0), and adding the hero's
        // (2, 0, 0) gives (1, 0.5, 0).
        AssertNear(new Vector3(1, 0.5f, 0), hand.Transform.Position);

        var other = new SceneObject("other");
        other.Transform.Position = new Vector3(-3, 1, 0);
        other.Transform.LocalScale = new Vector3(2, 2, 1);
        // Keeping the world position means a new local one: (1 + 3) / 2 = 2 and (0.5 - 1) / 2 =
        // -0.25. The local scale has to halve in x and y to offset the parent's 2.
        hand.Transform.SetParent(other.Transform, keepWorld: true);
        AssertNear(new Vector3(1, 0.5f, 0), hand.Transform.Position);
        AssertNear(Vector3.One, hand.Transform.LossyScale);

        hand.Transform.SetParent(hero.Transform, keepWorld: false);
        // With keepWorld false the local values (2, -0.25, 0) carry over as they are. The hero's
        // half turn makes them (-2, -0.25, 0), so the hand ends at (0, -0.25, 0).
        AssertNear(new Vector3(2, 0, 0) + new Vector3(-2, -0.25f, 0), hand.Transform.Position);
    }

    /// <summary>
    /// Rotation leaves rounding errors, so vectors are compared by distance instead of exact
    /// equality.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual)
    {
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"expected {expected}, got {actual}");
    }
}

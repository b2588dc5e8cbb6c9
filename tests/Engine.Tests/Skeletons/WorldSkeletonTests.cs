/*
 * Tests skeletons placed in the world: their clock, cloning, sorting and drawing. Make builds an
 * object holding a WorldSkeleton that starts in Idle and a renderer for it. The tests step the
 * headless driver, at 0.02 s a step, and read the track time, draw list or quad count.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Engine.Testing;

namespace Engine.Tests.Skeletons;

public class WorldSkeletonTests
{
    private readonly HeadlessDriver driver = new();

    private static WorldSkeleton Make(string name, Transform? parent = null)
    {
        var o = new SceneObject(name);
        if (parent is not null)
        {
            o.Transform.SetParent(parent, keepWorld: false);
        }

        var s = o.AddComponent(new WorldSkeleton { Data = TestSkeletons.Data(), StartingAnimation = "Idle" });
        o.AddComponent<SkeletonRenderer>();
        return s;
    }

    [Fact]
    public void A_skeleton_plays_while_its_object_is_active_and_holds_while_it_is_not()
    {
        var s = Make("hero");
        driver.Step(10);
        var entry = s.AnimationState.Current!;
        Assert.Equal("Idle", entry.Animation.Name);
        Assert.Equal(0.2f, entry.TrackTime, 3);

        // While inactive, ten more steps add nothing to the 0.2 s; after reactivation five steps
        // continue from there to 0.3 s instead of restarting.
        s.SceneObject.SetActive(false);
        driver.Step(10);
        Assert.Equal(0.2f, entry.TrackTime, 3);

        s.SceneObject.SetActive(true);
        driver.Step(5);
        Assert.Equal(0.3f, entry.TrackTime, 3);
    }

    [Fact]
    public void A_clone_gets_its_own_state_starting_with_the_starting_animation()
    {
        var template = SceneObject.CreateTemplate("fx");
        template.AddComponent(new WorldSkeleton { Data = TestSkeletons.Data(), StartingAnimation = "Walk" });
        var a = template.Clone("fx").GetComponent<WorldSkeleton>()!;
        var b = template.Clone("fx").GetComponent<WorldSkeleton>()!;
        driver.Step(3);
        // Changing one clone must leave the other in Walk; a state shared through the template
        // would show here.
        a.AnimationState.SetAnimation(0, "Hit", false);
        Assert.Equal("Walk", b.AnimationState.Current!.Animation.Name);
        Assert.NotSame(a.Skeleton, b.Skeleton);
    }

    [Fact]
    public void A_sorting_group_sorts_the_skeleton_as_one_unit()
    {
        new SceneObject("square").AddComponent(new SpriteRenderer { SortingLayerName = SortingLayers.Entity, SortingOrder = 5 });
        var wrapper = new SceneObject("monster");
        wrapper.AddComponent(new SortingGroup { SortingLayerName = SortingLayers.Entity, SortingOrder = 7 });
        var body = Make("body", wrapper.Transform);
        // The skeleton's own layer differs from its group's, so the expected order holds only if
        // the group decides: Entity with order 7 comes after 5 and 6.
        body.GetComponent<SkeletonRenderer>()!.SortingLayerName = SortingLayers.Default;
        new SceneObject("label").AddComponent(new WorldLabel { Text = "x", SortingLayerName = SortingLayers.Entity, SortingOrder = 6 });
        driver.Step();
        driver.Render();
        var list = driver.Host.DrawList;
        var order = Enumerable.Range(0, list.Count).Select(i => list[i].SceneObject.Name).ToList();
        Assert.Equal(["square", "label", "body"], order);
    }

    [Fact]
    public void The_renderer_draws_each_visible_part_through_its_parents()
    {
        Make("hero");
        // Clears earlier counts so that the two quads come from this one render.
        driver.Renderer.ResetCounts();
        driver.Step();
        driver.Render();
        // The body is a filled box; the arm's sprite did not resolve, so its box is drawn instead.
        Assert.Equal(2, driver.Renderer.Quads);
    }
}

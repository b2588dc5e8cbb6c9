/*
 * Sample managers pin down how Singleton answers Instance: it makes an object when the scene has
 * no manager, finds one already placed there, and answers null once the manager it knew has been
 * destroyed. Two things lift that null answer, the ResetSingleton flag and a reset of the state
 * registry, while TimeMgr recovers without either. The scene tests register "Main" first, ask for
 * Instance, and then load the scene, so the old manager is destroyed by the load.
 */
using Engine.Scenes;
using Game.Core;

namespace Game.Tests.Core;

public sealed class SingletonTests : CoreTestBase
{
    public sealed class SampleMgr : Singleton<SampleMgr>
    {
        public int Awakened;

        protected override void Awake() => Awakened++;
    }

    public sealed class PlacedMgr : Singleton<PlacedMgr>;

    /// <summary>
    /// The static state of a generic base is separate for each type argument, so destroying this
    /// manager does not touch what Singleton remembers for SampleMgr or PlacedMgr.
    /// </summary>
    public sealed class DoomedMgr : Singleton<DoomedMgr>;

    [Fact]
    public void The_first_request_makes_an_object_named_after_the_class_and_runs_its_creation_step()
    {
        var first = SampleMgr.Instance;

        Assert.NotNull(first);
        Assert.Same(first, SampleMgr.Instance);
        Assert.Equal("SampleMgr", first.SceneObject.Name);
        Assert.Equal(1, first.Awakened);
        // Two requests leave a single root, so the second one reused the object instead of making
        // another.
        Assert.Single(Driver.Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void A_manager_already_in_the_scene_is_found_and_nothing_is_made()
    {
        var placed = new SceneObject("Holder").AddComponent<PlacedMgr>();

        Assert.Same(placed, PlacedMgr.Instance);
        Assert.Single(Driver.Host.Scenes.ActiveScene.Roots);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_the_base_destroy_step_Instance_answers_null_even_for_a_new_scene_unless_ResetSingleton_is_set(bool resetSingleton)
    {
        Driver.Host.Scenes.Register("Main", _ => new SceneObject("Holder").AddComponent<DoomedMgr>());
        // The callback registered above runs when "Main" is loaded, so at this point no Holder
        // exists and Instance makes its own object in the current scene.
        var doomed = DoomedMgr.Instance!;

        Driver.Host.Scenes.Load("Main");
        GlobalGameData.ResetSingleton = resetSingleton;

        Assert.False(doomed.IsAlive());
        var found = DoomedMgr.Instance;
        if (!resetSingleton)
        {
            Assert.Null(found);
            // Asking again must not help: the null answer is lasting and is not used up by the
            // first request.
            Assert.Null(DoomedMgr.Instance);
            return;
        }

        // The flag only lets Instance look past the destroyed one: the new scene's manager is found ...
        Assert.NotNull(found);
        Assert.Equal("Holder", found.SceneObject.Name);
        Assert.Same(found, DoomedMgr.Instance);

        // ... and once that one is gone too, a new one is made.
        found.SceneObject.DestroyNow();
        var made = DoomedMgr.Instance;
        Assert.NotNull(made);
        Assert.Equal("DoomedMgr", made.SceneObject.Name);
    }

    [Fact]
    public void The_state_registry_forgets_a_destroyed_manager()
    {
        Driver.Host.Scenes.Register("Main", _ => new SceneObject("Holder").AddComponent<DoomedMgr>());
        _ = DoomedMgr.Instance!;
        Driver.Host.Scenes.Load("Main");
        // This establishes the blocked state first; without it, the find after ResetAll would not
        // show that the reset changed anything.
        Assert.Null(DoomedMgr.Instance);

        StateRegistry.ResetAll();
        var found = DoomedMgr.Instance;
        Assert.NotNull(found);
        Assert.Equal("Holder", found.SceneObject.Name);
    }

    [Fact]
    public void A_destroyed_TimeMgr_is_made_afresh_and_a_live_one_survives_scene_loads()
    {
        Driver.Host.Scenes.Register("Main", _ => { });
        var first = TimeMgr.Instance!;

        Driver.Host.Scenes.Load("Main");
        // "Main" is registered with an empty builder, so this instance can only be the one made
        // before the load.
        Assert.Same(first, TimeMgr.Instance);

        first.SceneObject.DestroyNow();
        var second = TimeMgr.Instance;
        Assert.NotNull(second);
        Assert.NotSame(first, second);
    }
}

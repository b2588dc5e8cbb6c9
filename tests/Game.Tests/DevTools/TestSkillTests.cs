/*
 * Checks that each press of M with TestSkill in the scene starts one world effect and one panel
 * effect, and that both are kept for reuse afterwards. The constructor switches the asset source,
 * registers the components and loads the tables; Dispose puts the earlier source back. Effects
 * counts objects by name and active state, which tells playing effects from pooled ones.
 */
using Engine.Input;
using Engine.Scenes;
using Game.Core;
using Game.DevTools;
using Game.Tables;
using Game.Tests.Core;

namespace Game.Tests.DevTools;

public class TestSkillTests : CoreTestBase
{
    /// <summary>
    /// Field initializers run before the base constructor, so this is the source in force before
    /// CoreTestBase sets anything up.
    /// </summary>
    private readonly IAssetSource? shipped = ResourcesLoader.AssetSource;

    public TestSkillTests()
    {
        ResourcesLoader.AssetSource = new EngineAssetSource();
        Game.UI.UIComponents.RegisterAll();
        Game.UI.RunComponents.RegisterAll();
        TableManager.Instance!.Init();
        InputState.Current = new InputState();
    }

    public override void Dispose()
    {
        ResourcesLoader.AssetSource = shipped;
        InputState.Current = new InputState();
        base.Dispose();
    }

    [Fact]
    public void Each_press_of_M_plays_a_skill_effect_and_a_panel_effect_and_each_goes_back_to_the_pool_when_done()
    {
        new SceneObject("Test").AddComponent<TestSkill>();
        Driver.Step();
        InputState.Current.KeyPressed('M');
        Driver.Step();
        InputState.Current.KeyPressed('M');
        Driver.Step();

        var world = Tools.FormatPath(TableManager.Instance!.GetTableById<SkillTable>(TestSkill.SkillId)!.SkEffectId);
        // Both pairs must be active at the same time, so the second press cannot reuse the objects
        // of the first.
        Assert.True(Driver.RunUntil(() => Effects(world, active: true) == 2 && Effects(TestSkill.UiEffectId, active: true) == 2, 2f), "both pairs play");
        Assert.True(Driver.RunUntil(() => Effects(world, active: true) == 0 && Effects(TestSkill.UiEffectId, active: true) == 0, 10f), "both pairs end");
        // Two inactive objects of each name show that the effects were switched off and kept, not
        // destroyed.
        Assert.Equal(2, Effects(world, active: false));
        Assert.Equal(2, Effects(TestSkill.UiEffectId, active: false));
    }

    private int Effects(string name, bool active)
    {
        var count = 0;
        void Visit(SceneObject o)
        {
            if (o.Name == name && o.ActiveInHierarchy == active)
            {
                count++;
            }

            foreach (var child in o.Transform.Children)
            {
                Visit(child.SceneObject);
            }
        }

        foreach (var root in Driver.Host.Scenes.ActiveScene.Roots)
        {
            Visit(root);
        }

        // Survivors are held apart from the active scene, so leaving them out would miss effects
        // placed there.
        foreach (var root in Driver.Host.Scenes.Survivors.Roots)
        {
            Visit(root);
        }

        return count;
    }
}

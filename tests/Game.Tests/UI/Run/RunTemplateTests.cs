/*
 * Loads six run panel templates by name and checks that each gives an object with exactly the
 * expected entity component and logs no warning or worse. The base constructor has already
 * registered the components and initialised the tables.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class RunTemplateTests : RunPanelTestBase
{
    [Theory]
    [InlineData("MainPanel", typeof(MainPanelEntity))]
    [InlineData("BattlePanel", typeof(UIBattlePanelEntity))]
    [InlineData("UIFloorChangePanel", typeof(UIFloorChangePanelEntity))]
    [InlineData("FloorResaultPanel", typeof(UIFloorResaultPanelEntity))]
    [InlineData("AccountPanel", typeof(AccountPanelEntity))]
    [InlineData("HelpPanel", typeof(UISimplePanelEntity))]
    public void Every_run_panel_template_loads_whole_with_its_view(string name, Type view)
    {
        // Opened before the load, so that entries logged while loading are collected.
        using var cap = Log.Capture();
        var template = Resources.LoadTemplate("Templates/" + name);

        Assert.NotNull(template);
        Assert.IsType(view, template.GetComponent<UIBasePanelEntity>());
        Assert.DoesNotContain(cap.Entries, e => e.Level >= LogLevel.Warning);
    }
}

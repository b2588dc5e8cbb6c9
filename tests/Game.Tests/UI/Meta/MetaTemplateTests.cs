/*
 * Loads each listed template through Resources and checks that it carries the expected view class
 * and that the load logged nothing at warning level or above.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Game.UI;
using Game.Tests.UI.Run;

namespace Game.Tests.UI.Meta;

public sealed class MetaTemplateTests : RunPanelTestBase
{
    [Theory]
    [InlineData("RolePanel", typeof(UIRolePanelEntity))]
    [InlineData("UIResourcePanel", typeof(UIResourcePanelEntity))]
    [InlineData("HelpPanel", typeof(UISimplePanelEntity))]
    [InlineData("ShopPanel", typeof(UIShopPanelEntity))]
    [InlineData("SignInPanel", typeof(SignInPanelEntity))]
    [InlineData("TaskPanel", typeof(UITaskPanelEntity))]
    [InlineData("RankPanel", typeof(UIRankListEntity))]
    [InlineData("SetPanel", typeof(UISetPanelEntity))]
    public void Every_meta_panel_template_loads_whole_with_its_view(string name, Type view)
    {
        // The capture has to begin before the load, because the last assertion reads only what it
        // recorded.
        using var cap = Log.Capture();
        var template = Resources.LoadTemplate("Templates/" + name);

        Assert.NotNull(template);
        // IsType compares the exact class, so a subclass of the expected view fails as well.
        Assert.IsType(view, template.GetComponent<UIBasePanelEntity>());
        Assert.DoesNotContain(cap.Entries, e => e.Level >= LogLevel.Warning);
    }
}

using Engine.Diagnostics;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class MainPanelTests : RunPanelTestBase
{
    [Fact]
    public void The_scene_opens_the_main_screen_with_the_normal_mazes_and_the_first_free_one_selected()
    {
        using var cap = Log.Capture();
        var main = StartScene();

        var shown = main.MapItems.Where(c => c.SceneObject.ActiveSelf).Select(c => c.MapItemId).ToList();
        Assert.Equal([40001, 40002, 40003, 40004, 40005, 40006], shown);
        Assert.Equal(40001, main.SelectedLevelId);
        Assert.Empty(cap.Entries.Where(e => e.Level >= LogLevel.Warning && e.Message.StartsWith("Template", StringComparison.Ordinal)).Select(e => e.Message));
    }
}

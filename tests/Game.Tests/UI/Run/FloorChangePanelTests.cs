/*
 * Checks the banner shown between floors: its text, the callback that continues the run after it
 * closes, and its slide. Time is driven by hand, so the tests can look just before and just after
 * the close.
 */
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class FloorChangePanelTests : RunPanelTestBase
{
    /// <summary>
    /// The shop flag wins over the number: floor 5 with the flag set still reads as the shop.
    /// </summary>
    [Theory]
    [InlineData(3, false, "第3层")]
    [InlineData(0, true, "神秘商店")]
    [InlineData(5, true, "神秘商店")]
    public void The_banner_names_the_floor_or_the_shop(int floor, bool shop, string text) =>
        Assert.Equal(text, UIFloorChangePanel.FloorText(new UIFloorChangePanelParam(floor, null, shop)));

    [Fact]
    public void The_continuation_runs_once_the_banner_has_closed_and_the_next_banner_slides_from_the_same_place()
    {
        StartScene();
        var closedAtCallback = new List<bool>();
        var panel = Manager.OpenPanel<UIFloorChangePanel>(new UIFloorChangePanelParam(2, () => closedAtCallback.Add(Shown<UIFloorChangePanel>() is null), false), null);
        Assert.True(RunUntilShown<UIFloorChangePanel>());
        var node = ((UIFloorChangePanelEntity)panel.BaseEntity!).mNodeFloor!;
        var start = new System.Numerics.Vector3(-1200f, 120f, 0f);

        // After 1.6 seconds the banner rests in the middle and has not called back. By 1.8 seconds
        // it has closed, called back once and returned to its start position.
        Driver.Advance(1.6f);
        Assert.Empty(closedAtCallback);
        Assert.Equal(0f, node.LocalPosition.X, 3);
        Driver.Advance(0.2f);
        Assert.Equal([true], closedAtCallback);
        Assert.Equal(start, node.LocalPosition);

        Manager.OpenPanel<UIFloorChangePanel>(new UIFloorChangePanelParam(3, null, false), null);
        // Read before time moves on, so a position left over from the first slide would show here.
        Assert.Equal(start, node.LocalPosition);
        Driver.Advance(2f);
        Assert.Null(Shown<UIFloorChangePanel>());
    }

    [Fact]
    public void A_banner_cleared_with_every_panel_starts_nothing()
    {
        StartScene();
        var runs = 0;
        Manager.OpenPanel<UIFloorChangePanel>(new UIFloorChangePanelParam(2, () => runs++, false), null);
        Assert.True(RunUntilShown<UIFloorChangePanel>());
        Driver.Advance(0.5f);
        // Cleared halfway through, the banner must drop its callback; otherwise a run that has
        // been left would go on to its next floor.
        Manager.ClearPanel();
        Driver.Advance(2f);
        Assert.Equal(0, runs);
    }
}

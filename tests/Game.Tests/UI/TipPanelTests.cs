/*
 * Checks how the tip panel shows short messages as rising lines and recycles those lines. Opening
 * the panel again while it is open adds a line for the new text, so the tests send tips through
 * OpenPanel and look at the active TipItem children. Times are stepped by the driver, which lets a
 * test look just before and just after a change.
 */
using System.Numerics;
using Game.UI;

namespace Game.Tests.UI;

public class TipPanelTests : UITestBase
{
    [Fact]
    public void Three_quick_tips_make_three_lines_and_the_next_three_reuse_them_in_the_order_they_vanished()
    {
        var tip = Open<UITipPanel>(new UITipPanelParam(""));
        Assert.Equal(0, tip.LineCount);

        var lines = new List<TipItem>();
        for (var i = 0; i < 3; i++)
        {
            Manager.OpenPanel<UITipPanel>(new UITipPanelParam("提示" + i), null);
            lines.Add(ShownLines(tip)[^1]);
            Driver.Advance(0.1f);
        }

        Assert.Equal(3, tip.LineCount);
        Assert.Equal(3, lines.Distinct().Count());
        // The last tip has run 0.1 s by now, so 1.5 s more takes all three past their 1.3 s life.
        Driver.Advance(1.5f);
        Assert.Empty(ShownLines(tip));

        var reused = new List<TipItem>();
        for (var i = 0; i < 3; i++)
        {
            Manager.OpenPanel<UITipPanel>(new UITipPanelParam("再来" + i), null);
            // Reused lines need not be last among the children, so the new one is found by leaving
            // out those already recorded.
            reused.Add(ShownLines(tip).Except(reused).Single());
        }

        Assert.Equal(3, tip.LineCount);
        Assert.Equal(lines, reused);
        Assert.Equal("再来0", reused[0].m_Tip!.Text);
    }

    [Fact]
    public void A_tip_holds_half_a_second_rises_to_300_and_vanishes_at_1_3_seconds()
    {
        var tip = Open<UITipPanel>(new UITipPanelParam("今日已领完"));
        var line = Assert.Single(ShownLines(tip));
        var start = line.Transform.LocalPosition;

        // The checks fall at 0.46, 0.90, 1.26 and 1.32 s: inside the 0.5 s hold, during the rise,
        // just before the end at 1.3 s and just after it. The gaps around each limit leave room
        // for whole frames.
        Driver.Advance(0.46f);
        Assert.Equal(start, line.Transform.LocalPosition);
        Driver.Advance(0.44f);
        Assert.InRange(line.Transform.LocalPosition.Y, start.Y + 1f, 299f);
        Driver.Advance(0.36f);
        Assert.True(line.SceneObject.ActiveSelf);
        Driver.Advance(0.06f);
        Assert.False(line.SceneObject.ActiveSelf);
        Assert.Equal(Vector3.Zero, line.Transform.LocalPosition);
    }

    [Fact]
    public void Each_new_line_warns_once_when_it_first_shows()
    {
        var tip = Open<UITipPanel>(new UITipPanelParam(""));
        using var cap = Engine.Diagnostics.Log.Capture();
        Manager.OpenPanel<UITipPanel>(new UITipPanelParam("一"), null);
        Manager.OpenPanel<UITipPanel>(new UITipPanelParam("二"), null);
        Driver.Advance(1.5f);
        Manager.OpenPanel<UITipPanel>(new UITipPanelParam("三"), null);
        // Three tips but two warnings: the third takes over a line that vanished during the 1.5 s.
        Assert.Equal(2, cap.Entries.Count(e => e.Message == "================== tipitem =============="));
        Assert.Equal(2, tip.LineCount);
    }

    [Fact]
    public void The_tip_panel_stays_through_a_clear_and_an_empty_text_shows_no_line()
    {
        var tip = Open<UITipPanel>(new UITipPanelParam(null));
        Assert.Empty(ShownLines(tip));
        Manager.ClearPanel();
        Assert.True(Manager.IsOpen(tip));
    }

    private static List<TipItem> ShownLines(UITipPanel tip) =>
        tip.PanelObject!.GetComponentsInChildren<TipItem>().Where(l => l.SceneObject.ActiveSelf).ToList();
}

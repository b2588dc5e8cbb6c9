/*
 * Drives Skill61 through a monster's death and follows the diamond box it opens, from the panel to
 * the player's diamond count. Each test lets DieWithBox cast the skill, waits in Shown until the
 * panel can be tapped, then claims or closes it and compares the diamonds with the count taken
 * before. Half a second is stepped after each tap that ends a box, so that panel and count are
 * checked once settled.
 */
using Engine.Diagnostics;
using Engine.Sdk;
using Engine.Testing;
using Game.Player;
using Game.Skills;
using Game.Tests.UI.Run;
using Game.UI;

namespace Game.Tests.Skills.Monster;

/// <summary>The diamond box of a dying monster, offered in the box panel of the run.</summary>
public sealed class DiamondBoxTests : RunDialogTestBase
{
    private const int Box = 21012;

    private static int Diamonds => PlayerInfoDataMgr.Instance.CurPlayerInfo!.DiamondNum;

    [Fact]
    public void The_death_cast_opens_the_box_and_a_watched_video_pays_BasNum_once()
    {
        // The cast logs this text at error level, as the capture below checks, so the test
        // announces it before the box opens.
        Faults.Expect("打开获得钻石的面板！！！");
        Videos(VideoChoice.Watched);
        var before = Diamonds;
        using var cap = Log.Capture();

        DieWithBox();
        var panel = Shown();
        var view = ViewOf<UIBoxPanelEntity>(panel);
        Assert.Equal(("钻石矿", "20"), (view.TitleText!.Text, view.RewardNum!.Text));
        Assert.Contains(cap.Entries, e => e.Level == LogLevel.Error && e.Message == "打开获得钻石的面板！！！");

        Tap(view.GetRewardBtn!);
        AwaitVideo();
        Driver.Advance(0.5f);

        Assert.Equal(before + 20, Diamonds);
        Assert.False(Manager.IsOpen(panel));
    }

    [Fact]
    public void Closing_the_box_pays_nothing()
    {
        Faults.Expect("打开获得钻石的面板！！！");
        var before = Diamonds;
        DieWithBox();

        Tap(ViewOf<UIBoxPanelEntity>(Shown()).CloseBtn!);
        Driver.Advance(0.5f);

        Assert.Equal(before, Diamonds);
    }

    [Fact]
    public void A_second_box_waits_for_the_first_and_both_can_be_claimed()
    {
        Faults.Expect("打开获得钻石的面板！！！");
        Videos(VideoChoice.Watched);
        var before = Diamonds;
        DieWithBox();
        DieWithBox();
        // One view is kept for both boxes: after the first claim the panel is still open, and the
        // same button then pays the second 20, from before + 20 to before + 40.
        var view = ViewOf<UIBoxPanelEntity>(Shown());

        Tap(view.GetRewardBtn!);
        AwaitVideo();
        Driver.Advance(0.5f);
        Assert.Equal(before + 20, Diamonds);
        Assert.True(Manager.IsOpen(Shown()));

        Tap(view.GetRewardBtn!);
        AwaitVideo();
        Driver.Advance(0.5f);
        Assert.Equal(before + 40, Diamonds);
    }

    /// <summary>Steps until the box panel has its view and is settled.</summary>
    private UIBoxPanel Shown()
    {
        Assert.True(Driver.RunUntil(() => Manager.FindPanel<UIBoxPanel>() is { PanelObject: not null }, 2f));
        Settle();
        return Manager.FindPanel<UIBoxPanel>()!;
    }

    /// <summary>The owner's death handling: asked, cast, released; a released box never casts again.</summary>
    private static void DieWithBox()
    {
        var skill = new Skill61(Box);
        skill.InitSkill(12);
        Assert.True(skill.IsCast());
        skill.Cast();
        skill.ReleaseSkill();
        Assert.False(skill.IsCast());
    }
}

/*
 * Checks the panel that ends a run: the diamonds a victory or defeat earns, the texts and stars it
 * shows, and the doubled reward for a watched video. The amounts are tested on AccountData alone,
 * while the other tests open the panel with such data and drive time forward. The video SDK is
 * shared static state, so its answer and load delay are chosen per test and put back in Dispose.
 */
using Engine.Sdk;
using Game.Board;
using Game.Core;
using Game.Online;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class AccountPanelTests : RunPanelTestBase
{
    public override void Dispose()
    {
        // The SDK outlives the test instance, so a skipped answer or a four second delay would
        // leak into later tests. The answer is set after the reset so that it holds whatever the
        // reset does.
        RewardedVideoSdk.Reset();
        RewardedVideoSdk.Shared.AutoAnswer = VideoChoice.Watched;
        base.Dispose();
    }

    /// <summary>
    /// Floor 42005 appears twice to show that the outcome picks the reward: 13 for clearing it, 11
    /// for falling on it. A defeat on the first floor, with none cleared before it, still earns 5.
    /// </summary>
    [Theory]
    [InlineData(42008, GlobalEnum.AccountType.LevelSucceed, 40)]
    [InlineData(42001, GlobalEnum.AccountType.LevelFail, 5)]
    [InlineData(42005, GlobalEnum.AccountType.LevelFail, 11)]
    [InlineData(42005, GlobalEnum.AccountType.LevelSucceed, 13)]
    public void The_reward_of_a_maze_is_its_floor_reward_and_a_defeat_earns_the_last_cleared_floor(int floorId, GlobalEnum.AccountType kind, int diamonds)
    {
        StartScene();
        Assert.Equal(diamonds, new AccountData(floorId, kind).DiamondNum);
    }

    [Fact]
    public void An_endless_defeat_earns_the_floor_count_times_the_rows_amount()
    {
        StartScene();
        Board.StartLevelGame(GlobConstPath.EndLessMazeId, GlobalEnum.GameLevelType.Challenges);
        // Counting starts at floor 1, so six passes lead to floor 7, and at 3 diamonds a floor the
        // defeat earns 21.
        for (var i = 0; i < 6; i++)
        {
            // The exit's path clears the floor before the next one is built.
            Board.ResetEntitys();
            Board.ShopClosedAndNextFloor(false);
        }

        Assert.Equal(7, Board.CurEndLessFloorNum);
        var data = new AccountData(Board.CurFloorId, GlobalEnum.AccountType.LevelFail);
        Assert.Equal(7 * 3, data.DiamondNum);
        Assert.Null(data.levelTable);
    }

    [Fact]
    public void A_victory_shows_the_distance_taken_when_the_run_ended_with_its_stars()
    {
        StartScene();
        // The change methods take a difference, so subtracting the current value brings attack and
        // maximum life to exactly 50 whatever the hero starts with. The panel then has to show
        // 100.
        Player.ChangeAtkValue(50 - Player.Atk);
        Player.ChangeMaxLifeValue(50 - Player.MaxLife);
        var data = new AccountData(42008, GlobalEnum.AccountType.LevelSucceed);

        // The run's reset comes before the panel has filled itself.
        Player.ChangeAtkValue(-40);
        var panel = Manager.OpenPanel<UIAccountPanel>(new UIAccountPanelParam(data), null);
        Assert.True(RunUntilShown<UIAccountPanel>());
        var view = (AccountPanelEntity)panel.BaseEntity!;

        Assert.Equal("通关奖励", view.TitleText!.Text);
        Assert.True(view.mNodeVictroy!.ActiveSelf);
        Assert.False(view.mNodeNormal!.ActiveSelf);
        Assert.Equal(("+100Km", "40"), (view.mTextJourneyNum!.Text, view.mTextVictroyRewardNum!.Text));
        // The wait covers the start delay, two star steps of 0.35 seconds and a small margin, 0.95
        // seconds in all. The third star must still be off.
        Driver.Advance(0.15f + (2 * 0.35f) + 0.1f);
        Assert.Equal([true, true, false], view.mStarList.Select(s => s.SceneObject.ActiveSelf));
    }

    [Theory]
    [InlineData(VideoChoice.Watched, 10)]
    [InlineData(VideoChoice.Skipped, 0)]
    public void The_double_take_grants_twice_only_for_a_watched_video(VideoChoice choice, int granted)
    {
        StartScene();
        RewardedVideoSdk.Shared.AutoAnswer = choice;
        var panel = Manager.OpenPanel<UIAccountPanel>(new UIAccountPanelParam(new AccountData(42001, GlobalEnum.AccountType.LevelFail)), null);
        Assert.True(RunUntilShown<UIAccountPanel>());
        Settle();
        var view = (AccountPanelEntity)panel.BaseEntity!;
        Assert.Equal(("通关失败", "5"), (view.TitleText!.Text, view.RewardNum!.Text));
        var diamonds = Player.DiamondNum;

        Tap(view.GetDoubleBtn!);
        // Input is blocked and the video is pending for a while after the tap, so both must end
        // before the payout is read.
        Assert.True(Driver.RunUntil(() => !Manager.IsIgnoringEvents && !AD_CSJ_Manager.Instance.IsWaiting, 10f));
        Driver.Advance(1f);
        Assert.Equal(diamonds + granted, Player.DiamondNum);
        // A skipped video pays nothing and leaves the panel open, so the player can still choose;
        // a watched one pays 2 × 5 and closes it.
        Assert.Equal(granted == 0, Shown<UIAccountPanel>() is not null);
    }

    [Fact]
    public void A_tap_while_the_doubling_video_loads_waits_for_its_answer_even_when_the_stars_end_meanwhile()
    {
        RewardedVideoSdk.Shared.LoadDelay = 4f;
        StartScene();
        Player.ChangeAtkValue(50 - Player.Atk);
        Player.ChangeMaxLifeValue(50 - Player.MaxLife);
        var panel = Manager.OpenPanel<UIAccountPanel>(new UIAccountPanelParam(new AccountData(42008, GlobalEnum.AccountType.LevelSucceed)), null);
        Assert.True(RunUntilShown<UIAccountPanel>());
        // Waits only until input is accepted instead of settling, so that the tap comes while the
        // stars are still playing.
        Assert.True(Driver.RunUntil(() => !Manager.IsIgnoringEvents, 1f));
        var view = (AccountPanelEntity)panel.BaseEntity!;
        var diamonds = Player.DiamondNum;

        Tap(view.GetDoubleBtn!);
        Assert.True(AD_CSJ_Manager.Instance.IsWaiting);

        // The star burst ends while the video still loads: the single take is not paid meanwhile.
        Driver.Advance(1.5f);
        // Two seconds of the four second load pass around these taps. Neither button may pay or
        // close the panel while the first request is pending.
        Tap(view.GetBtn!);
        Tap(view.GetDoubleBtn!);
        Driver.Advance(0.5f);
        Assert.Equal(diamonds, Player.DiamondNum);
        Assert.NotNull(Shown<UIAccountPanel>());

        Assert.True(Driver.RunUntil(() => !AD_CSJ_Manager.Instance.IsWaiting, 10f));
        Driver.Advance(1f);
        // The reward of 40 is paid doubled and once. A single take slipping through would give
        // 120, and a second doubling 160.
        Assert.Equal(diamonds + 80, Player.DiamondNum);
    }
}

/*
 * Covers what happens between floors and at the end of a run: replay, revive, shop, settlement and
 * return to the main screen. Most tests open maze 40001 through StartRun, then call the board's
 * own transitions, with ResetEntitys before each new floor as the game flow requires. Dialogs and
 * videos are answered through Ui, where VideoWatched decides the outcome and null leaves the
 * answer pending. The player double counts floors and saves values, so that double counting and
 * lost state become visible. Subscriptions are wrapped in Token, so that using releases them even
 * when an assertion fails.
 */
using Engine.Diagnostics;
using Engine.Testing;
using Game.Board;
using Game.Core;

namespace Game.Tests.Board;

public sealed class ProgressionTests : BoardTestBase
{
    [Fact]
    public void A_replay_restores_the_snapshot_exactly_without_hurt_modifiers_or_tasks()
    {
        StartRun();
        Player.SaveCurFloorData();
        var snapshot = (Player.MaxLife, Player.CurLife, Player.ShadowMax, Player.CurShadow, Player.Atk, Player.GoldNum);
        // Moves four values away from the snapshot; life ends 8 above it, so the restore has to
        // lower it.
        Player.ChangeAtkValue(4);
        Player.ChangeGoldValue(30);
        Player.ChangeMaxLifeValue(10);
        Player.ChangeLifeValue(8);
        // If the restore went through the normal loss of life, this answer would turn the drop of
        // 8 into a defeat and open the revive offer.
        using var token = new Token(EventManager.OnPrePlayerHurtAnyway.Subscribe((_, set) => set(-1000)));

        Board.ResetEntitys();
        Board.ReStartCurFloor(7);

        Assert.Equal(snapshot, (Player.MaxLife, Player.CurLife, Player.ShadowMax, Player.CurShadow, Player.Atk, Player.GoldNum));
        Assert.Null(Ui.Confirm);
        // A replay is not a finished floor, so the daily count must not rise.
        Assert.Equal(0, Player.DailyFloors);
        Assert.Equal(1, Ui.Banner!.mFloor);
        Ui.CloseBanner();
        // The first floor always starts in the middle; the 7 passed above is not used for it.
        Assert.Equal(12, Board.PlayerIndex);
    }

    [Fact]
    public void A_replayed_later_floor_begins_on_the_exit_of_its_first_attempt()
    {
        StartRun();
        Board.ResetEntitys();
        // Floor 2 is first entered on square 3, so the 8 after the replay can only come from the
        // argument of ReStartCurFloor.
        Board.NextFloor(3);
        Ui.CloseBanner();
        Board.ResetEntitys();
        Board.ReStartCurFloor(8);
        Ui.CloseBanner();

        Assert.Equal(2, Board.CurLevelTable!.Floor);
        Assert.Equal(8, Board.PlayerIndex);
        Assert.Equal(GlobalEnum.EntityType.Start, Board.GetEntityByIndex(8)!.EntityType);
    }

    [Theory]
    [InlineData(10, 3)]
    [InlineData(3, 1)]
    [InlineData(1, 1)]
    public void A_watched_revive_restores_thirty_percent_and_at_least_one_life(int maxLife, int revived)
    {
        Player.MaxLife = maxLife;
        Player.CurLife = 1;
        // 1 - 5 falls below 1, so life becomes 0 and the offer opens.
        Player.ChangeLifeValue(-5);
        Assert.Equal(0, Player.CurLife);
        Assert.Equal(MainSquareDataMgr.DefeatText, Ui.Confirm!.mContent);
        Assert.Equal(("否", "复活", true), (Ui.Confirm.mBtnCancelStr, Ui.Confirm.mBtnRightStr, Ui.Confirm.mIsVedio));

        Ui.PressConfirm(right: true);

        // Thirty percent of 10 is 3; of 3 it is 0.9 and of 1 it is 0.3, and both of these give the
        // minimum of 1.
        Assert.Equal(revived, Player.CurLife);
        Assert.Null(Ui.Confirm);
        // The input is blocked for the length of the video and freed once, in that order.
        Assert.Equal([true, false], Ui.Blocker);
    }

    [Fact]
    public void An_unwatched_video_brings_the_offer_back_and_no_ends_the_run()
    {
        // This test starts no run, so the settlement looks up floor id 0 and reports it missing.
        Faults.Expect("GameLevelTables表没有找到 Id：0");
        var exits = 0;
        using var token = new Token(EventManager.OnCurPlayerFailSelectExit.Subscribe(() => exits++));
        Player.HasQuitData = true;
        Ui.VideoWatched = false;
        Player.ChangeLifeValue(-100);

        Ui.PressConfirm(right: true);
        // A video that was not watched to the end gives no life; the same choice returns with the
        // input free, so the player is never stuck.
        Assert.NotNull(Ui.Confirm);
        Assert.Equal(0, Player.CurLife);
        Assert.False(Ui.Blocked);

        Ui.PressConfirm(right: false);
        Assert.Equal(GlobalEnum.AccountType.LevelFail, Ui.Account!.PanelData.AccountType);
        // The run is over, so its quit data must not be offered for resuming.
        Assert.False(Player.HasQuitData);
        Assert.Equal(1, exits);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_revive_video_that_answers_after_the_run_was_left_changes_nothing(bool watched)
    {
        using var log = Log.Capture();
        StartRun();
        Driver.Advance(1.4f);
        // Null keeps the video unanswered, and its callback waits in Ui.PendingVideo until the
        // test calls it.
        Ui.VideoWatched = null;
        Player.ChangeLifeValue(-100);
        Ui.PressConfirm(right: true);

        // Hit again while the video loads: the offer comes back, and the player leaves the run.
        Player.ChangeLifeValue(-5);
        Ui.PressConfirm(right: false);
        Assert.Equal(GlobalEnum.AccountType.LevelFail, Ui.Account!.PanelData.AccountType);
        Board.BackToMain();
        // Noted after the return has begun, so that anything the late answer opens shows up beside
        // the main panel, which is expected later.
        var opened = Ui.Opened.Count;
        var life = Player.CurLife;

        // The callback belongs to a run that no longer exists: even a watched video must neither
        // revive the hero nor reopen a panel.
        Ui.PendingVideo!(watched);
        Driver.Advance(1f);

        Assert.Equal(["UIMainPanel"], Ui.Opened.Skip(opened));
        Assert.Equal(life, Player.CurLife);
        Assert.DoesNotContain(log.Entries, e => e.Level == LogLevel.Error);
    }

    [Fact]
    public void Floors_count_once_each_whether_a_shop_or_the_next_floor_follows()
    {
        StartRun();
        Board.ResetEntitys();
        Board.NextFloor(3);
        Ui.CloseBanner();
        // Entering floor 2 counts floor 1, not the floor just begun.
        Assert.Equal(1, Player.DailyFloors);

        // Floor 2's start square is where the floor after the shop begins.
        Board.ResetEntitys();
        Board.LeaveShopToNextFloor(false);
        Assert.Equal(3, Ui.Banner!.mFloor);
        Ui.CloseBanner();
        // The way through the shop counts floor 2 once more, with no second count for the shop
        // itself.
        Assert.Equal(2, Player.DailyFloors);
        Assert.Equal(3, Board.CurLevelTable!.Floor);
        Assert.Equal(3, Board.PlayerIndex);
        Assert.Equal(0, Board.MoveSquareNum);
    }

    [Fact]
    public void The_endless_best_counts_the_floor_before_a_shop()
    {
        Board.StartLevelGame(GlobConstPath.EndLessMazeId, GlobalEnum.GameLevelType.Normal);
        Ui.CloseBanner();
        Board.ResetEntitys();
        Board.LeaveShopToNextFloor(false);
        Ui.CloseBanner();

        // Leaving the shop after floor 1 begins floor 2 and reports that number as the best, while
        // the daily count holds only the one floor finished.
        Assert.Equal(2, Player.EndlessBest);
        Assert.Equal(1, Player.DailyFloors);
    }

    [Fact]
    public void A_hurt_that_arrives_after_the_board_was_reset_is_dropped()
    {
        StartOn(12);
        var monster = PutMonster(13);
        Board.ResetEntitys();

        // A hit of 50 would kill this monster of 10 life. With the board reset, both variants must
        // end without death, sound, kill record or counter.
        monster.HurtMonsterDirect(50, false);
        monster.HurtMonsterDirect(50, true);

        Assert.False(monster.Died);
        Assert.Empty(Sounds);
        Assert.Empty(Player.KilledMonsters);
        Assert.Equal(30, Player.CurLife);
    }

    [Fact]
    public void Leaving_for_the_main_screen_tears_the_floor_down_and_shows_the_main_panel_later()
    {
        StartRun();
        Driver.Advance(1.4f);
        Board.BackToMain();

        Assert.Empty(Board.SquareEntityDict);
        // -1 stands for no exit, so the next run cannot begin on a square of this one.
        Assert.Equal(-1, Board.LastExitIndex);
        Assert.Contains("ClearPanel", Ui.Opened);
        var mains = Ui.Opened.Count(o => o == "UIMainPanel");
        // The main panel comes with a delay, so the count is taken before and after the 0.52 s.
        Driver.Advance(0.52f);
        Assert.Equal(mains + 1, Ui.Opened.Count(o => o == "UIMainPanel"));
        Assert.All(Enumerable.Range(0, 25), i => Assert.False(Root.GetSquareObj(i)!.SceneObject.ActiveSelf));

        // The main screen's open action is the guidance that points at the hero button.
        var net = new Game.Tests.UI.Guide.FakeGuideNet();
        // The guide network is a static property shared by the whole process; the finally block
        // puts the usual one back and clears the guide state for later tests.
        Game.UI.GuideSystemMgr.Net = net;
        try
        {
            Game.UI.GuideSystemMgr.Instance.InitData(null);
            // Answers the latest request with no guides passed, so the first step for the main
            // screen is due.
            net.Gets[^1].Reply(Game.Tests.Player.ScriptedServer.Ok("{\"guid\":\"\",\"passIds\":[]}"));
            Ui.Main!.Open!();
            Assert.Equal(88014, Game.UI.GuideSystemMgr.Instance.CurGuideData?.GuideId);
        }
        finally
        {
            Game.UI.GuideSystemMgr.Net = new Game.UI.NetManagerGuideNet();
            Game.UI.GuideSystemMgr.Instance.Clear();
        }
    }

    [Fact]
    public void Refresh_charges_come_from_the_config_and_never_go_below_zero()
    {
        StartRun();
        Assert.Equal(3, Board.CurFreshTimes);
        // 3 - 5 would be -2; the count stops at 0.
        Board.ChangeFreshTimes(-5);
        Assert.Equal(0, Board.CurFreshTimes);
        Assert.True(Board.IsPlayAd());
        Assert.False(Board.IsEndlessLevel());
    }

    private void StartRun()
    {
        Board.StartLevelGame(40001, GlobalEnum.GameLevelType.Normal);
        Ui.CloseBanner();
    }

    /// <summary>
    /// Lets a subscription be held by a using declaration, which releases it at the end of the test
    /// whatever happens.
    /// </summary>
    private sealed class Token(IRelease release) : IDisposable
    {
        public void Dispose() => release.Release();
    }
}

/*
 * Drives the run's root through host notifications and board events and checks its reactions:
 * saving, pausing, asking to quit, collapsing squares, and switching music and cloud layers.
 * Driver.Advance moves the game's time on, so the long pauses are simulated, while QuitSaves.Wait
 * takes its own time-out.
 */
using Engine;
using Game.Board;
using Game.Core;
using Game.Online;

namespace Game.Tests.Board;

public sealed class RunRootTests : BoardTestBase
{
    /// <summary>
    /// Pending is static and outlives a test, so it is read before the test body can replace it,
    /// and Dispose puts it back.
    /// </summary>
    private readonly Func<int> savedPending = QuitSaves.Pending;

    public override void Dispose()
    {
        QuitSaves.Pending = savedPending;
        base.Dispose();
    }

    [Fact]
    public void A_pause_saves_and_quits_after_ExitTime_unless_resumed_and_a_focus_loss_only_saves()
    {
        var losses = 0;
        // The event is static too; without the release in the finally block this handler would
        // stay subscribed during later tests.
        var token = EventManager.OnLoseFocusNotity.Subscribe(() => losses++);
        try
        {
            Driver.Host.NotifyPause(true);
            Assert.Equal((1, 1, true), (losses, Player.SaveCount, Root.IsPaused));
            // The resume drops the countdown: 60 + 80 = 140 s pass in all, more than the limit,
            // which the end of this test places between 119 and 120.1 s, yet no quit is requested.
            Driver.Advance(60f);
            Driver.Host.NotifyPause(false);
            Driver.Advance(80f);
            Assert.False(Driver.Host.QuitRequested);
            Assert.False(Root.IsPaused);

            Driver.Host.NotifyFocus(false);
            Assert.Equal((2, 2, true), (losses, Player.SaveCount, Root.IsPaused));
            Driver.Advance(200f);
            Assert.False(Driver.Host.QuitRequested);
            Driver.Host.NotifyFocus(true);

            Driver.Host.NotifyPause(true);
            Driver.Advance(119f);
            Assert.False(Driver.Host.QuitRequested);
            Driver.Advance(1.1f);
            Assert.True(Driver.Host.QuitRequested);
            // Two pauses and one focus loss make three saves; resuming and the timed quit request
            // add none.
            Assert.Equal(3, Player.SaveCount);
        }
        finally
        {
            token.Release();
        }
    }

    [Fact]
    public void The_quit_saves_and_its_wait_hears_the_replies_but_does_not_wait_for_ever()
    {
        Driver.Host.NotifyQuit();
        Assert.Equal(1, Player.SaveCount);

        // The reply comes through the main-thread queue, which the wait runs.
        var answered = false;
        QuitSaves.Pending = () => answered ? 0 : 1;
        Driver.Host.MainThread.Post(() => answered = true);
        Assert.True(QuitSaves.Wait(Driver.Host, TimeSpan.FromSeconds(10)));

        // A request that never answers holds the quit only for the time-out.
        QuitSaves.Pending = () => 1;
        Assert.False(QuitSaves.Wait(Driver.Host, TimeSpan.FromMilliseconds(50)));
    }

    [Fact]
    public void Squares_are_found_by_index_and_the_level_end_collapses_them_all()
    {
        // Valid indexes are 0 to 24, so these are the nearest misses on either side, and both give
        // null instead of throwing.
        Assert.Null(Root.GetSquareObj(25));
        Assert.Null(Root.GetSquareObj(-1));
        Assert.Same(Root.m_SquareObjList[12], Root.GetSquareObj(12)!.SceneObject);
        Assert.NotNull(Root.EffetRoot);
        Assert.Equal(["UITipPanel", "UIResourcePanel", "UIMainPanel"], Ui.Opened);

        // The squares are shown and given time first, so that finding them inactive at the end is
        // the work of ExitCurLevel.
        for (var i = 0; i < 25; i++)
        {
            Root.GetSquareObj(i)!.ShowTween();
        }

        Driver.Advance(0.25f);
        Root.ExitCurLevel();
        Driver.Advance(0.12f);
        Assert.All(Enumerable.Range(0, 25), i => Assert.False(Root.GetSquareObj(i)!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_map_with_the_same_music_keeps_it_and_another_switches_it()
    {
        var music = Root.CurBgmId;
        EventManager.OnChangeGameLevel.BroadCastEvent(40001, -1);
        Assert.Equal(music, Root.CurBgmId);
        EventManager.OnChangeGameLevel.BroadCastEvent(40002, -1);
        Assert.NotEqual(music, Root.CurBgmId);
    }

    [Theory]
    [InlineData(40001, true)]
    [InlineData(40002, false)]
    [InlineData(40013, false)]
    [InlineData(40006, true)]
    public void The_scene_gives_the_root_two_cloud_layers_and_a_map_shows_the_one_its_Cloud_asks_for(int maze, bool first)
    {
        Assert.Equal(["Cloud1", "Cloud2"], Root.m_SpineBgClouds.Select(c => c.Name));
        Assert.All(Root.m_SpineBgClouds, c => Assert.NotNull(c.GetComponent<AdaptSpineBg>()));
        EventManager.OnChangeGameLevel.BroadCastEvent(maze, -1);
        // Exactly one layer is active at a time: (true, false) for 40001 and (false, true) for
        // 40002.
        Assert.Equal((first, !first), (Root.m_SpineBgClouds[0].ActiveSelf, Root.m_SpineBgClouds[1].ActiveSelf));
    }
}

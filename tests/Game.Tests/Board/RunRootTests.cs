using Engine;
using Game.Board;
using Game.Core;

namespace Game.Tests.Board;

public sealed class RunRootTests : BoardTestBase
{
    private readonly Func<int> savedPending = BattleManager.PendingSaves;

    public override void Dispose()
    {
        BattleManager.PendingSaves = savedPending;
        base.Dispose();
    }

    [Fact]
    public void A_pause_saves_and_quits_after_ExitTime_unless_resumed_and_a_focus_loss_only_saves()
    {
        var losses = 0;
        var token = EventManager.OnLoseFocusNotity.Subscribe(() => losses++);
        try
        {
            Driver.Host.NotifyPause(true);
            Assert.Equal((1, 1, true), (losses, Player.SaveCount, Root.IsPaused));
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
            Assert.Equal(3, Player.SaveCount);
        }
        finally
        {
            token.Release();
        }
    }

    [Fact]
    public void The_quit_saves_and_waits_for_the_requests_but_not_for_ever()
    {
        var pending = 3;
        BattleManager.PendingSaves = () => pending > 0 ? pending-- : 0;
        Driver.Host.NotifyQuit();
        Assert.Equal(1, Player.SaveCount);
        Assert.Equal(0, pending);

        // A request that never answers holds the quit only for the time-out.
        Root.QuitSaveTimeout = TimeSpan.FromMilliseconds(50);
        BattleManager.PendingSaves = () => 1;
        Driver.Host.NotifyQuit();
        Assert.Equal(2, Player.SaveCount);
    }

    [Fact]
    public void Squares_are_found_by_index_and_the_level_end_collapses_them_all()
    {
        Assert.Null(Root.GetSquareObj(25));
        Assert.Null(Root.GetSquareObj(-1));
        Assert.Same(Root.m_SquareObjList[12], Root.GetSquareObj(12)!.SceneObject);
        Assert.NotNull(Root.EffetRoot);
        Assert.Equal(["UITipPanel", "UIResourcePanel", "UIMainPanel"], Ui.Opened);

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
        Assert.Equal((first, !first), (Root.m_SpineBgClouds[0].ActiveSelf, Root.m_SpineBgClouds[1].ActiveSelf));
    }
}

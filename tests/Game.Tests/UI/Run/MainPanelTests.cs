/*
 * Starts the main screen in a test scene, acts on it by taps, events and time steps, and checks
 * the maze strip, the selection, the gift and reward dialogs and the ways into a run. StartScene
 * returns the open panel, and the tests read its cards, its selected id and the panels shown after
 * it. ShowMode switches the strip between the two modes, ShownCards and Tips read what is visible,
 * and SaveRunAt plants an interrupted run. The player data is shared with the game code, so a
 * change to it reaches the cards only when the strip is built again.
 */
using Engine.Diagnostics;
using Engine.Testing;
using Engine.UI;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Tests.Player;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class MainPanelTests : RunPanelTestBase
{
    [Fact]
    public void The_scene_opens_the_main_screen_with_the_normal_mazes_and_no_template_fault()
    {
        // Capture begins before the scene starts, so that warnings logged while the screen opens
        // are caught as well.
        using var cap = Log.Capture();
        var main = StartScene();

        Assert.Equal([40001, 40002, 40003, 40004, 40005, 40006], ShownCards(main));
        Assert.Equal(40001, main.SelectedLevelId);
        Assert.DoesNotContain(cap.Entries, e => e.Level >= LogLevel.Warning && e.Message.StartsWith("Template", StringComparison.Ordinal));
    }

    /// <summary>
    /// The challenge strip runs from 40007 to 40013. With no extra unlock only its last maze is
    /// open and 40013 is selected; unlocking 40008 puts an earlier open card in front of it, so the
    /// selection moves there. In the normal mode 40001 stays first whatever else is unlocked.
    /// </summary>
    [Theory]
    [InlineData(GlobalEnum.GameLevelType.Normal, new int[0], 40001)]
    [InlineData(GlobalEnum.GameLevelType.Normal, new[] { 40002, 40003 }, 40001)]
    [InlineData(GlobalEnum.GameLevelType.Challenges, new int[0], 40013)]
    [InlineData(GlobalEnum.GameLevelType.Challenges, new[] { 40008 }, 40008)]
    public void The_default_selection_is_the_first_unlocked_maze_of_the_mode(GlobalEnum.GameLevelType mode, int[] unlocked, int expected)
    {
        // The login comes first because the unlocks need a player to be written to, and they must
        // be in place before the strip is built. StartScene is then told not to log in.
        Login(new NetPlayerInfo { guid = "g-1", isFirstLogin = true });
        foreach (var id in unlocked)
        {
            Player.AddUnlockMazeId(id);
        }

        var main = StartScene(null, login: false);
        ShowMode(main, mode);

        Assert.Equal(expected, main.SelectedLevelId);
        // The selected card is told by its preferred width. Comparing the whole list with a single
        // id proves both that this card is enlarged and that no other visible one is.
        var enlarged = main.MapItems.Where(c => c.SceneObject.ActiveSelf && c.SceneObject.GetComponent<LayoutElement>()!.PreferredWidth > 440f);
        Assert.Equal([expected], enlarged.Select(c => c.MapItemId));
    }

    [Theory]
    [InlineData(GlobalEnum.GameLevelType.Challenges, 40013)]
    [InlineData(GlobalEnum.GameLevelType.Normal, 40001)]
    public void The_strip_shows_the_selected_card_whole_and_cuts_no_card_at_its_edge(GlobalEnum.GameLevelType mode, int selected)
    {
        var main = StartScene();
        ShowMode(main, mode);
        Driver.Step();

        var scroll = main.Entity!.mLevelScroll!;
        // The corners are in world space for the strip and the cards alike, so they can be
        // compared directly. Without a separate viewport the scroll's own rectangle is the visible
        // area.
        var view = (scroll.Viewport ?? scroll.SceneObject.GetComponent<RectTransform>()!).GetWorldCorners();
        var selectedCard = main.MapItems.First(c => c.MapItemId == selected).SceneObject.GetComponent<RectTransform>()!.GetWorldCorners();
        Assert.Equal(selected, main.SelectedLevelId);
        // The hundredth of slack on the outer edges absorbs float rounding for a card that lies
        // flush with the strip.
        Assert.InRange(selectedCard.Min(c => c.X), view.Min(c => c.X) - 0.01f, view.Max(c => c.X));
        Assert.InRange(selectedCard.Max(c => c.X), view.Min(c => c.X), view.Max(c => c.X) + 0.01f);

        // Every card is whole or out of sight: none is cut at the strip's edge.
        foreach (var item in main.MapItems.Where(c => c.SceneObject.ActiveSelf))
        {
            var card = item.SceneObject.GetComponent<RectTransform>()!.GetWorldCorners();
            float left = card.Min(c => c.X), right = card.Max(c => c.X);
            // With a strip from 0 to 100, a card at 20 to 60 is whole and one at 100 to 140 is
            // away, while one at 80 to 120 is neither and fails.
            var whole = left >= view.Min(c => c.X) - 0.01f && right <= view.Max(c => c.X) + 0.01f;
            var away = right <= view.Min(c => c.X) + 0.01f || left >= view.Max(c => c.X) - 0.01f;
            Assert.True(whole || away, item.MapItemId + " is cut at the strip's edge");
        }
    }

    [Fact]
    public void Cards_are_reused_as_the_strip_grows_and_shrinks()
    {
        var main = StartScene();
        // ToList takes a copy, so the cards of the first build can still be compared after the
        // strip has grown.
        var normal = main.MapItems.ToList();

        ShowMode(main, GlobalEnum.GameLevelType.Challenges);
        Assert.Equal([40007, 40008, 40009, 40010, 40011, 40012, 40013], ShownCards(main));
        // Six cards served the normal mazes and seven are needed now: the first six must be the
        // same ones, with one added behind them.
        Assert.Equal(normal, main.MapItems.Take(6));

        ShowMode(main, GlobalEnum.GameLevelType.Normal);
        // Shrinking back keeps all seven cards in the list and only switches the seventh off,
        // which is why ShownCards filters on the active flag.
        Assert.Equal(7, main.MapItems.Count);
        Assert.False(main.MapItems[6].SceneObject.ActiveSelf);
        Assert.Equal([40001, 40002, 40003, 40004, 40005, 40006], ShownCards(main));
        Assert.False(main.Entity!.LevelMapItem!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_locked_card_names_the_maze_that_unlocks_it_and_keeps_one_click_action()
    {
        var main = StartScene();
        Player.AddUnlockMazeId(40013);
        // Building the strip two more times would stack click actions if each build added one; the
        // count of 1 below shows that it does not.
        main.InitGameLevel();
        main.InitGameLevel();
        var locked = main.MapItems.First(c => c.MapItemId == 40002);

        Assert.Equal(1, locked.m_SelectedBtn!.OnClick.Count);
        Tap(locked.m_SelectedBtn);
        Assert.Equal(["请通关晨光森林"], Tips());
        Assert.Equal(40001, main.SelectedLevelId);
    }

    [Fact]
    public void A_locked_card_shows_its_lock_and_the_maze_to_clear_and_an_unlocked_card_its_rating_on_a_line_of_its_own()
    {
        var main = StartScene();
        var open = main.MapItems.First(c => c.MapItemId == 40001);
        var locked = main.MapItems.First(c => c.MapItemId == 40002);

        Assert.True(locked.m_LockGo!.ActiveSelf);
        Assert.Equal("请通关晨光森林", locked.LockText!.Text);
        Assert.Equal("", locked.m_MapNameText!.Text);
        Assert.False(open.m_LockGo!.ActiveSelf);
        // The pattern wants exactly five stars, filled or hollow, then a line break and at once
        // some visible text.
        Assert.Matches("^难度：[★☆]{5}\n\\S", open.m_DifficultyText!.Text);

        // Unlocked later, the same card drops its lock.
        Player.AddUnlockMazeId(40002);
        // The unlock changes the player data only; the card follows when the strip is rebuilt. The
        // variable still holds the card found while it was locked, so the checks also prove that
        // it was reused.
        main.InitGameLevel();
        Assert.False(locked.m_LockGo.ActiveSelf);
        Assert.StartsWith("难度：", locked.m_DifficultyText!.Text);
    }

    [Fact]
    public void An_unlocked_card_click_selects_its_maze_for_the_screen_and_the_map()
    {
        var main = StartScene();
        Player.AddUnlockMazeId(40002);
        main.InitGameLevel();
        var seen = new List<int>();
        // Subscribing after the strip is built keeps earlier broadcasts out of the list. The event
        // is static, so the handler has to be released or it would outlive the test.
        using var token = new Released(EventManager.OnChangeGameLevel.Subscribe((maze, floor) => seen.Add(maze)));

        Tap(main.MapItems.First(c => c.MapItemId == 40002).m_SelectedBtn!);
        Assert.Equal(40002, main.SelectedLevelId);
        Assert.Equal([40002], seen);
    }

    [Fact]
    public void With_no_unlocked_maze_in_the_mode_the_start_shows_the_lock_tip_and_starts_nothing()
    {
        var main = StartScene();
        // 40013 is the one challenge maze open by default. Without it the mode has nothing to
        // select, and the selected id falls to 0.
        Player.UnlockMazeIds.Remove(40013);
        ShowMode(main, GlobalEnum.GameLevelType.Challenges);
        Assert.Equal(0, main.SelectedLevelId);

        Tap(main.Entity!.StartBtn!);
        // Half a second gives a wrongly opened panel time to appear before its absence is checked.
        Driver.Advance(0.5f);
        Assert.Equal(["请通关萤火洞窟"], Tips());
        Assert.NotNull(Shown<UIMainPanel>());
        Assert.Null(Shown<UIFloorChangePanel>());
        Assert.Equal(0, Board.CurGameLevel);
    }

    [Fact]
    public void A_maze_without_a_first_floor_is_not_started_and_the_screen_stays()
    {
        Faults.Expect("GameMazeTables表没有找到 Id：49999");
        Faults.Expect("gameLevel id == 49999 , not exit");
        using var cap = Log.Capture();
        var main = StartScene();
        Player.AddUnlockMazeId(49999);
        // The strip has no card to tap for this id, so the selection is made through the event
        // that a card click also raises.
        EventManager.OnChangeGameLevel.BroadCastEvent(49999, -1);

        Tap(main.Entity!.StartBtn!);
        Driver.Advance(0.5f);
        Assert.NotNull(Shown<UIMainPanel>());
        Assert.Null(Shown<UIFloorChangePanel>());
        Assert.Contains("gameLevel id == 49999 , not exit", ErrorsOf(cap));
    }

    [Fact]
    public void The_novice_gift_shows_on_a_first_login_and_hides_with_its_effect_pooled_once_claimed()
    {
        var main = StartScene();
        Assert.True(main.IsGiftShown);
        // The effect may arrive later than the gift itself, so it is awaited for up to a second.
        Assert.True(Driver.RunUntil(() => main.GiftEffect is not null, 1f));
        var diamonds = Player.DiamondNum;

        Tap(main.Entity!.BtnDragonBoat!);
        Assert.True(RunUntilShown<UIGetRewardPanel>());
        Settle();
        var reward = Shown<UIGetRewardPanel>()!;
        Assert.Equal("恭喜获得新手礼包！", ((UIGetRewardEntity)reward.BaseEntity!).m_TitleText!.Text);
        Tap(((UIGetRewardEntity)reward.BaseEntity!).CloseBtn!);
        // The gift is taken off the screen some time after the reward dialog is closed, hence the
        // wait instead of a direct check.
        Assert.True(Driver.RunUntil(() => !main.IsGiftShown, 2f));

        Assert.True(PlayerInfoDataMgr.Instance.DragonBoatStatus);
        Assert.True(Player.DiamondNum > diamonds);
        Assert.Null(main.GiftEffect);
        // A null effect alone would also fit a destroyed object; one idle instance in the pool
        // shows that it was handed back.
        Assert.Equal(1, PoolMgr.Instance!.IdleCount(UIMainPanel.GiftEffectId));
    }

    [Fact]
    public void A_returning_player_sees_no_gift()
    {
        var main = StartScene(new NetPlayerInfo { guid = "g-1", isFirstLogin = false });
        Assert.False(main.IsGiftShown);
    }

    [Fact]
    public void The_ranking_reward_is_offered_at_every_opening_until_taken_and_not_before_the_ranking_loaded()
    {
        var main = StartScene(new NetPlayerInfo { guid = "g-1", isFirstLogin = false });
        Assert.Null(Shown<UIGetRewardPanel>());

        // An isReward of 0 means the reward is still to be taken; closing the reward dialog turns
        // it into 1, which is checked further down.
        Server.Replies["GetSelfRankNetData"] = ScriptedServer.Ok("{\"guid\":\"\",\"showId\":\"7\",\"fighting\":0,\"isReward\":0,\"headId\":0}");
        RankingListPanelDataMgr.Instance.InitData(null);
        // The reply has to be delivered before the panel opens again, since the offer is made at
        // an opening and depends on the loaded ranking.
        Server.Answer();
        Manager.OpenPanel<UIMainPanel>(null, null);
        Assert.True(RunUntilShown<UIGetRewardPanel>());
        Settle();
        var reward = Shown<UIGetRewardPanel>()!;
        Assert.Equal("里程排行奖励", ((UIGetRewardEntity)reward.BaseEntity!).m_TitleText!.Text);

        Tap(((UIGetRewardEntity)reward.BaseEntity!).CloseBtn!);
        Assert.True(Driver.RunUntil(() => Shown<UIGetRewardPanel>() is null, 1f));
        Driver.Advance(0.2f);
        Assert.Equal(1, RankingListPanelDataMgr.Instance.CurRankData.IsReward);
        // The panel is closed and opened anew because only a fresh opening could offer the reward
        // a second time.
        main.Close(null);
        Manager.OpenPanel<UIMainPanel>(null, null);
        Driver.Advance(0.5f);
        Assert.Null(Shown<UIGetRewardPanel>());
    }

    [Fact]
    public void Continuing_a_saved_run_restores_it_opens_the_battle_panel_then_its_shop()
    {
        var main = StartScene();
        // The run is saved once the scene is up. The start button then asks whether to continue:
        // yes restores the run, cancel begins a new one.
        SaveRunAt(42003);

        Tap(main.Entity!.StartBtn!);
        Assert.True(RunUntilShown<UIConfirmPanel>());
        Settle();
        Tap(((UIConfirmPanelEntity)Shown<UIConfirmPanel>()!.BaseEntity!).m_BtnYes!);
        Assert.True(RunUntilShown<UIBattlePanel>());
        Assert.Null(Shown<UIMainPanel>());
        // The order matters here: the shop must not be there yet when the battle panel appears,
        // but has to follow within 0.3 seconds.
        Assert.Null(Shown<UIGameShopPanel>());
        Assert.Equal((42003, 40001), (Board.CurFloorId, Board.CurGameLevel));
        Assert.Equal((20, 40, 9, 33), (Player.CurLife, Player.MaxLife, Player.Atk, Player.GoldNum));

        Assert.True(RunUntilShown<UIGameShopPanel>(0.3f));
        var shop = Shown<UIGameShopPanel>()!;
        Assert.True(((UIShopParameter)shop.OpenParam!).IsQuitJoin);
        Assert.Equal(73001, ((UIShopParameter)shop.OpenParam!).PanelData.ShoptableId);
        Assert.Null(Shown<UIFloorChangePanel>());

        Settle();
        Tap(((GameShopPanelEntity)shop.BaseEntity!).NextBtn!);
        Assert.True(RunUntilShown<UIFloorChangePanel>());
        // Twenty-five squares make a full board, so the floor number is read only after the next
        // floor has been laid out.
        Assert.True(Driver.RunUntil(() => Board.SquareEntityDict.Count == 25, 5f));
        Assert.Equal(4, Board.GetCurFloorNum());
    }

    [Fact]
    public void Restarting_instead_clears_the_saved_run_and_starts_the_selected_maze()
    {
        var main = StartScene();
        SaveRunAt(42003);

        Tap(main.Entity!.StartBtn!);
        Assert.True(RunUntilShown<UIConfirmPanel>());
        Settle();
        Tap(((UIConfirmPanelEntity)Shown<UIConfirmPanel>()!.BaseEntity!).m_BtnCancel!);
        Assert.True(RunUntilShown<UIFloorChangePanel>());
        // A floor id of 0 stands for no saved run.
        Assert.Equal(0, Player.QuitSaveLevelData.quitFloorId);
        Assert.Equal(40001, Board.CurGameLevel);
    }

    [Fact]
    public void The_open_action_of_a_return_runs_once_a_tenth_of_a_second_after_the_opening()
    {
        StartScene();
        var runs = 0;
        Manager.OpenPanel<UIMainPanel>(new UIMainPanelParam(() => runs++), null);
        // At 0.06 seconds the action is not yet due, at 0.16 it has run, and the further second
        // shows that it does not repeat.
        Driver.Advance(0.06f);
        Assert.Equal(0, runs);
        Driver.Advance(0.1f);
        Assert.Equal(1, runs);
        Driver.Advance(1f);
        Assert.Equal(1, runs);
    }

    private static List<int> ShownCards(UIMainPanel main) =>
        main.MapItems.Where(c => c.SceneObject.ActiveSelf).Select(c => c.MapItemId).ToList();

    /// <summary>
    /// Switches by tapping the toggle as a player would, and confirms the mode at once so that
    /// later checks cannot run against the wrong strip.
    /// </summary>
    private void ShowMode(UIMainPanel main, GlobalEnum.GameLevelType mode)
    {
        var toggle = mode == GlobalEnum.GameLevelType.Normal ? main.Entity!.mToggleNormal! : main.Entity!.mToggleChallenges!;
        Tap(toggle);
        Assert.Equal(mode, main.CurGameLevelType);
    }

    /// <summary>
    /// Gives an empty list when the tip panel does not exist. Items under a hidden parent are left
    /// out, because the whole hierarchy has to be active.
    /// </summary>
    private List<string> Tips() =>
        Manager.GetPanel<UITipPanel>()?.PanelObject?.GetComponentsInChildren<TipItem>()
            .Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.m_Tip!.Text).ToList() ?? [];

    /// <summary>
    /// Needs a logged-in player. The numbers all differ, so a restore that mixed up two fields
    /// would show in the checks.
    /// </summary>
    private static void SaveRunAt(int floorId)
    {
        var saved = Player.QuitSaveLevelData;
        saved.quitFloorId = floorId;
        saved.quitLife = 20;
        saved.quitMaxLife = 40;
        saved.quitAtk = 9;
        saved.quitGold = 33;
        saved.quitShadow = 1;
    }

    /// <summary>
    /// Lets a using declaration release the subscription, even when an assertion fails halfway.
    /// </summary>
    private sealed class Released(IRelease token) : IDisposable
    {
        public void Dispose() => token.Release();
    }
}

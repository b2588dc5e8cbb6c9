/*
 * Exercises the shop's hostess (her talk, the reward drawn for her, the video that claims it and
 * the hint of the hand) and the ways out of the shop. Reward rates live in table rows shared
 * between tests, so the constructor notes and changes them and Dispose puts them back. Tests set
 * the video's outcome first, then open the shop and act through taps; the helpers at the end carry
 * the confirm dialogs through.
 */
using Engine.Diagnostics;
using Engine.Sdk;
using Engine.Testing;
using Game.Tables;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class ShopHostessTests : ShopTestBase
{
    /// <summary>
    /// Rate lists by row id. Keeping the references is enough, because the tests assign new lists
    /// and don't edit the shipped ones.
    /// </summary>
    private readonly Dictionary<int, IReadOnlyList<int>> shippedRates = [];

    public ShopHostessTests()
    {
        // Five rows are noted though only two change here, because one test also empties the
        // ranges of the other three.
        foreach (var id in new[] { 72001, 72002, 72003, 72004, 72005 })
        {
            shippedRates[id] = Rates(id).Rate;
        }

        // Intervals [0, 30) and [30, 100).
        Rates(72004).Rate = [0, 30];
        Rates(72005).Rate = [30, 100];
    }

    public override void Dispose()
    {
        // The rows outlive the test, so a rate left changed would carry over into later draws.
        foreach (var (id, rate) in shippedRates)
        {
            Rates(id).Rate = rate;
        }

        base.Dispose();
    }

    private static RateTable Rates(int id) => TableManager.Instance!.GetTableById<RateTable>(id)!;

    [Fact]
    public void A_watched_video_claims_the_reward_once_and_hides_the_hostess_for_the_visit()
    {
        Videos(VideoChoice.Skipped);
        OpenShop();
        Assert.Equal("累了吧？喝瓶药水歇歇脚，下面的怪物可凶啦。", ShopView.TalkText!.Text);
        // Noted before the claim, to be compared with the one reward the dialog hands out.
        var reward = Shop.HostessRewardId;
        Assert.NotEqual(0, reward);
        Assert.True(Shop.HostessOffered);
        Assert.True(ShopView.HandParent!.SceneObject.ActiveSelf);

        AskHostess();
        // A skipped video claims nothing, so the offer stands and can be taken up again.
        Assert.True(Shop.HostessOffered);
        Assert.Null(Manager.FindPanel<UIGetRewardPanel>());

        Videos(VideoChoice.Watched);
        AskHostess();
        Assert.False(Shop.HostessOffered);
        Assert.False(ShopView.HandParent.SceneObject.ActiveSelf);
        var dialog = Manager.FindPanel<UIGetRewardPanel>()!;
        Assert.Equal(reward, Assert.IsType<UIGetRewardParameter>(dialog.OpenParam).RewardDataList.Single().RewardId);
        // Both requests count, the skipped one and the watched one.
        Assert.Equal(2, Analytics("ViewFemaleBossAD"));

        // The claim is not saved: a new visit offers her again.
        Shop.Close(null);
        OpenShop(isQuitJoin: true);
        Assert.True(Shop.HostessOffered);
    }

    [Fact]
    public void No_drawn_reward_and_missing_talk_or_bag_rows_leave_the_hostess_without_an_offer()
    {
        Faults.Expect("RewardBagTables表没有找到 Id：2");
        Faults.Expect("TalkTables表没有找到 Id：1");
        using var log = Log.Capture();
        foreach (var id in new[] { 72001, 72002, 72003 })
        {
            // Start and end are equal, so the interval is empty and no roll can fall inside it;
            // the reward id then stays 0 and the hostess makes no offer.
            Rates(id).Rate = [0, 0];
        }

        OpenShop();
        Assert.Equal(0, Shop.HostessRewardId);
        Assert.False(Shop.HostessOffered);
        Assert.False(ShopView.HandParent!.SceneObject.ActiveSelf);
        Shop.Close(null);

        // These ids replace the ones for talk and reward and have no table rows: the text becomes
        // empty and the offer is dropped, while the potion is still on sale.
        var data = new Game.Player.GameShopPanelData(LevelId, ShopId) { NPCTalkId = 1, NPCRewardId = 2 };
        Open<UIGameShopPanel>(new UIShopParameter(data, false));
        Assert.Equal("", ShopView.TalkText!.Text);
        Assert.False(Shop.HostessOffered);
        Assert.True(DrugShown);
        Assert.True(log.ContainsFragment("表没有找到 Id：1"));
    }

    [Fact]
    public void The_hand_hint_plays_now_and_every_five_seconds_with_one_task_however_often_the_shop_opens()
    {
        OpenShop();
        // The skeleton may appear only some time after the shop opens. The search includes
        // inactive objects, since the hint is switched off between its plays.
        Assert.True(Driver.RunUntil(() => ShopView.HandParent!.SceneObject.GetComponentInChildren<Engine.Skeletons.CanvasSkeleton>(true) is not null, 2f));
        var hand = ShopView.HandParent!.SceneObject.GetComponentInChildren<Engine.Skeletons.CanvasSkeleton>(true)!;
        Shop.Close(null);
        OpenShop();
        // Opening the shop a second time must reuse the skeletons of the first visit and not add
        // another pair.
        Assert.Single(ShopView.SpineTrans!.SceneObject.GetComponentsInChildren<Engine.Skeletons.CanvasSkeleton>(true));
        Assert.Single(ShopView.HandParent!.SceneObject.GetComponentsInChildren<Engine.Skeletons.CanvasSkeleton>(true));

        var shows = 0;
        // Read before the loop, so that a hint already showing from the opening isn't counted as a
        // return.
        var wasActive = hand.SceneObject.ActiveSelf;
        for (var t = 0; t < 600; t++)
        {
            Driver.Step();
            // Counts only the change from hidden to shown, so a hint that stays up for many steps
            // counts once.
            if (hand.SceneObject.ActiveSelf && !wasActive)
            {
                shows++;
            }

            wasActive = hand.SceneObject.ActiveSelf;
        }

        // Twelve seconds: the hint comes back at 5 s and 10 s.
        Assert.Equal(2, shows);
    }

    [Fact]
    public void Back_to_main_either_clears_the_run_or_keeps_this_shop_as_the_resume_point()
    {
        // The higher level leaves room for a second skill beside the starting one, which makes a
        // kept run (2 skills) differ from a cleared one (1 skill).
        Hero.HeroLevel = 10;
        Hero.AddSkill(20003);
        OpenShop();
        Settle();
        ChooseBack(save: true);
        Assert.True(RunUntilShown<UIMainPanel>());
        Assert.Equal(LevelId, Saved.quitFloorId);
        Assert.Equal(2, Hero.GetAllSkills().Count);

        // The first part ended on the main screen, so the floor is entered again before its shop
        // is continued.
        Board.StartFloorByPreQuitSave(LevelId, Game.Core.GlobalEnum.GameLevelType.Normal);
        OpenShop(isQuitJoin: true);
        Settle();
        ChooseBack(save: false);
        Assert.True(RunUntilShown<UIMainPanel>());
        Assert.Equal(0, Saved.quitFloorId);
        Assert.Empty(Saved.quitShopWeapons);
        // Clearing the run also takes away 20003, leaving only the starting skill.
        Assert.Single(Hero.GetAllSkills());
    }

    [Fact]
    public void Next_shows_the_next_floor_s_banner_then_builds_that_floor()
    {
        Board.StartFloorByPreQuitSave(LevelId, Game.Core.GlobalEnum.GameLevelType.Normal);
        OpenShop(isQuitJoin: true);
        Settle();
        Tap(ShopView.NextBtn!);
        Assert.False(Manager.IsOpen(Shop));
        Assert.True(RunUntilShown<UIFloorChangePanel>());
        Assert.Equal(4, Assert.IsType<UIFloorChangePanelParam>(Shown<UIFloorChangePanel>()!.OpenParam).mFloor);
        // The banner comes first and the floor id changes later, here from 42003 to 42004, so this
        // waits for it.
        Assert.True(Driver.RunUntil(() => Board.CurFloorId == LevelId + 1, 5f));
    }

    /// <summary>
    /// Needs an open shop with the offer standing, and the outcome chosen through Videos
    /// beforehand. The confirm dialog loads over several steps, so its view is read only once the
    /// panel object exists.
    /// </summary>
    private void AskHostess()
    {
        Tap(ShopView.LandladyBeadBtn!);
        var confirm = Manager.FindPanel<UIConfirmPanel>()!;
        Assert.True(Driver.RunUntil(() => confirm.PanelObject is not null, 2f));
        Settle();
        var view = ViewOf<UIConfirmPanelEntity>(confirm);
        Assert.Equal("是否观看广告获得奖励", view.m_TextContent!.Text);
        Tap(view.m_BtnVideo!);
        Driver.Advance(0.4f);
        AwaitVideo();
    }

    /// <summary>
    /// Both buttons leave the shop: yes keeps it as the resume point, and cancel clears the run
    /// rather than staying here.
    /// </summary>
    private void ChooseBack(bool save)
    {
        Tap(ShopView.BackMainPanelBtn!);
        var confirm = Manager.FindPanel<UIConfirmPanel>()!;
        Assert.True(Driver.RunUntil(() => confirm.PanelObject is not null, 2f));
        Settle();
        var view = ViewOf<UIConfirmPanelEntity>(confirm);
        Tap(save ? view.m_BtnYes! : view.m_BtnCancel!);
        Driver.Advance(0.5f);
        Assert.False(Manager.IsOpen(Shop));
    }
}

/*
 * Exercises the diamond bar and the rewarded-video shop through real taps, with scripted shop
 * records and video outcomes. The bar tests follow its text and its sorting order as other panels
 * open and close. The shop tests open the goods list through OpenShopRow or directly, tap the
 * watch button, wait for the video and compare the counters on the row with the diamonds paid. A
 * shop record has to be loaded before the panel opens, because the rows are drawn from it.
 */
using Engine.Sdk;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI.Meta;

public sealed class ResourceAndShopPanelTests : MetaPanelTestBase
{
    private static UIResourcePanel Bar => UIManager.Instance!.GetPanel<UIResourcePanel>()!;

    private ShopItem OpenShopRow(int index)
    {
        var panel = Open<UIShopPanel>(null);
        Settle();
        return panel.ShopItems[index];
    }

    [Fact]
    public void The_bar_follows_every_diamond_change_and_places_itself_over_panels_that_show_resources()
    {
        Assert.NotNull(Shown<UIResourcePanel>());
        SetDiamonds(42);
        Assert.Equal("42", Bar.Entity!.mDiamondNumText!.Text);

        var settings = Open<UISetPanel>(null);
        Settle();
        // The settings panel leaves the bar at its base order; only the roster, whose
        // IsShowResource is true, lifts it to one above itself.
        Assert.Equal(Bar.BaseSortingOrder, Bar.SortingOrder);

        var roster = Open<UIRolePanel>(null);
        Settle();
        Assert.True(roster.IsShowResource);
        Assert.Equal(roster.SortingOrder + 1, Bar.SortingOrder);

        roster.Close(null);
        Driver.Advance(0.3f);
        Assert.Equal(Bar.BaseSortingOrder, Bar.SortingOrder);

        settings.Close(null);
        Driver.Advance(0.5f);
        Tap(Bar.Entity.mBtnAddDiamond!);
        Assert.True(RunUntilShown<UIShopPanel>(1f));
        // The add button merely leads to the shop, so the 42 diamonds stay untouched.
        Assert.Equal(42, Player.DiamondNum);
    }

    [Fact]
    public void The_bar_outlives_the_return_from_a_run()
    {
        UIManager.Instance!.ClearPanel();
        Driver.Advance(0.5f);

        Assert.NotNull(Shown<UIResourcePanel>());
        SetDiamonds(7);
        Assert.Equal("7", Bar.Entity!.mDiamondNumText!.Text);
    }

    [Fact]
    public void Three_videos_per_claim_pay_twice_a_day_and_then_the_row_is_done_until_the_day_changes()
    {
        LoadShop();
        SetDiamonds(0);
        var row = OpenShopRow(2);
        Assert.Equal((75003, 3, 2), (row.MallRow!.Id, row.MallRow.NeedAD, row.MallRow.Limit));
        Assert.Equal("x60", row.m_TextNum!.Text);

        var seen = new List<(string Look, bool LookShown, string Get, int Diamonds)>();
        // Six videos cover both claims of this row: three per claim, twice a day. Diamonds go from
        // 0 to 60 on the third and to 120 on the sixth.
        for (var i = 0; i < 6; i++)
        {
            Tap(row.m_BtnLook!);
            // Input is blocked from the tap on, so a second tap cannot start another video while
            // one is pending.
            Assert.True(Manager.IsIgnoringEvents);
            AwaitVideo();
            seen.Add((row.m_TextLookTimes!.Text, row.m_TextLookTimes.SceneObject.ActiveSelf, row.m_TextGetTimes!.Text, Player.DiamondNum));
        }

        Assert.Equal(
        [
            ("再看2次视频领取", true, "领取次数0/2", 0),
            ("再看1次视频领取", true, "领取次数0/2", 0),
            ("再看3次视频领取", true, "领取次数1/2", 60),
            ("再看2次视频领取", true, "领取次数1/2", 60),
            ("再看1次视频领取", true, "领取次数1/2", 60),
            ("再看3次视频领取", false, "领取次数2/2", 120),
        ], seen);

        // With the limit reached, a tap must not request a video or block input; the unchanged
        // request count proves the first, and a tip appears instead.
        var asked = RewardedVideoSdk.Shared.Requests.Count;
        Tap(row.m_BtnLook!);
        Assert.Equal(asked, RewardedVideoSdk.Shared.Requests.Count);
        Assert.False(Manager.IsIgnoringEvents);
        Assert.True(RunUntilShown<UITipPanel>(1f));

        // The open row listens for the day change, so its counters return to zero without the
        // panel being reopened.
        EventManager.OnResetCurDayNotify.BroadCastEvent();
        Assert.Equal(("再看3次视频领取", true, "领取次数0/2"), (row.m_TextLookTimes!.Text, row.m_TextLookTimes.SceneObject.ActiveSelf, row.m_TextGetTimes!.Text));
    }

    [Fact]
    public void A_video_closed_early_counts_nothing_and_frees_the_input()
    {
        LoadShop();
        var row = OpenShopRow(1);
        Videos(VideoChoice.Skipped);

        Tap(row.m_BtnLook!);
        AwaitVideo();

        Assert.Equal((0, 0), (row.Info!.lookTimes, row.Info.getTimes));
        Assert.False(Manager.IsIgnoringEvents);
    }

    [Fact]
    public void Every_goods_row_gets_a_row_and_one_missing_from_the_record_starts_at_zero()
    {
        // The record predates the last two goods rows.
        LoadShop("[{\"shopId\":75001,\"getTimes\":2,\"lookTimes\":0},{\"shopId\":75002,\"getTimes\":1,\"lookTimes\":1}]");
        var panel = Open<UIShopPanel>(null);
        Settle();

        // The record names only 75001 and 75002. The first row keeps its stored 2 of 5 claims,
        // while the last one shows all 5 videos still to watch, and 75004 now has an entry in the
        // data manager too.
        Assert.Equal(4, panel.ShopItems.Count);
        Assert.Equal("领取次数2/5", panel.ShopItems[0].m_TextGetTimes!.Text);
        Assert.Equal("再看5次视频领取", panel.ShopItems[3].m_TextLookTimes!.Text);
        Assert.NotNull(ShopDataMgr.Instance.GetShopItemInfosByShopid(75004));
        Assert.True(panel.Entity!.m_ScrollRect!.Enabled);

        panel.Close(null);
        Driver.Advance(0.5f);
        Open<UIShopPanel>(null);
        // Reopening must reuse the rows; building them again would raise both counts.
        Assert.Equal(4, panel.ShopItems.Count);
        Assert.Equal(5, panel.Entity.m_ItemTrans!.Children.Count);
    }
}

/*
 * Buys potions, weapons and skills, and checks that gold, player, shown slots and snapshot agree
 * after each purchase. The usual order is to open the shop, set the gold, select a slot and buy;
 * the potion is selected on opening, so it needs no tap. A skill bought without a free slot leads
 * on to the replace dialog, where cancelling gives the gold back. The last test covers refreshing
 * the goods, with and without a video.
 */
using Engine.Sdk;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class ShopPurchaseTests : ShopTestBase
{
    /// <summary>
    /// Null when no tip panel is found; otherwise the text it was last opened with, whether or not
    /// it still shows.
    /// </summary>
    private string? LastTip => (Manager.FindPanel<UITipPanel>()?.OpenParam as UITipPanelParam)?.mInfo;

    /// <summary>
    /// Half of 30 is 15, so 5 becomes 20; half of 7 is truncated to 3, so 1 becomes 4; 25 plus 15
    /// would be 40 and stops at the maximum of 30.
    /// </summary>
    [Theory]
    [InlineData(30, 5, 20)]
    [InlineData(7, 1, 4)]
    [InlineData(30, 25, 30)]
    public void The_potion_heals_half_the_maximum_truncated_and_exactly_enough_gold_buys_it(int maxLife, int life, int healed)
    {
        // Both calls take a difference, not a target. The maximum goes first, so that the second
        // difference is worked out from the life left after that change.
        Player.ChangeMaxLifeValue(maxLife - Player.MaxLife);
        Player.ChangeLifeValue(life - Player.CurLife);
        OpenShop();
        // Exactly the potion's price, which leaves 0; the next test shows that 39 is refused.
        SetGold(40);
        Buy();

        Assert.Equal((healed, 0), (Player.CurLife, Player.GoldNum));
        Assert.False(DrugShown);
        Assert.DoesNotContain(Drug, Saved.quitShopWeapons);
        Assert.Equal(0, Saved.quitGold);
        Assert.Equal(healed, Saved.quitLife);
        Assert.Null(Shop.SelectedItem);

        // Nothing selected any more: another tap buys nothing.
        Buy();
        Assert.Equal(0, Player.GoldNum);
    }

    [Fact]
    public void One_gold_short_shows_the_tip_and_changes_nothing()
    {
        OpenShop();
        SetGold(39);
        // A copy, so that a change made to the saved list by the refused purchase would show in
        // the comparison.
        var weapons = Saved.quitShopWeapons.ToArray();
        Buy();
        Assert.Equal("金币不足", LastTip);
        Assert.Equal(39, Player.GoldNum);
        Assert.True(DrugShown);
        Assert.Equal(weapons, Saved.quitShopWeapons);
        Assert.Equal(Drug, Shop.SelectedItem!.Id);
    }

    [Fact]
    public void A_weapon_is_equipped_counted_and_leaves_the_shop_and_the_snapshot()
    {
        OpenShop();
        var slot = ShopView.WeaponList[0];
        // Noted before buying, as the slot is hidden afterwards and the id must be looked for in
        // the snapshot.
        var id = slot.m_ItemData!.Id;
        SetGold(1000);
        Select(slot);
        Assert.True(slot.IsSelected);
        Assert.False(ShopView.DrugList[0].IsSelected);
        Buy();

        Assert.Equal(id, Player.WeaponId);
        Assert.Equal(1, TaskDataMgr.Instance.DailyBuyWeaponTimes);
        Assert.False(slot.SceneObject.ActiveSelf);
        Assert.True(DrugShown);
        Assert.DoesNotContain(id, Saved.quitShopWeapons);
        // Taking the weapon out leaves the potion as the last entry, where the other tests rely on
        // finding it.
        Assert.Equal(Drug, Saved.quitShopWeapons[^1]);
        Assert.Equal(Player.GoldNum, Saved.quitGold);
    }

    [Fact]
    public void A_skill_bought_with_every_slot_taken_is_charged_then_refunded_into_the_snapshot_when_the_replacement_is_cancelled()
    {
        OpenShop();
        var slot = ShopView.SkillList[0];
        var item = slot.m_ItemData!;
        SetGold(1000);
        Select(slot);
        Buy();
        // The price is taken at once, before the player has decided which skill to give up.
        Assert.Equal(1000 - item.CoinNum, Player.GoldNum);
        Assert.False(slot.SceneObject.ActiveSelf);
        Assert.DoesNotContain(item.Id, Saved.quitShopSkills);
        var replace = Manager.FindPanel<UISkillReplacePanel>()!;
        Assert.True(Driver.RunUntil(() => replace.PanelObject is not null, 2f));
        Settle();

        Tap(ViewOf<UISkillReplacePanelEntity>(replace).mBtnCancel!);
        Assert.Equal(1000, Player.GoldNum);
        Assert.True(slot.SceneObject.ActiveSelf);
        Assert.False(slot.IsSelected);
        // After the refund the skill is the panel's selection again, although its slot doesn't
        // carry the mark.
        Assert.Same(item, Shop.SelectedItem);
        Assert.Equal(1000, Saved.quitGold);
        // The skill returns to its own place at the front and not to the end of the list, so the
        // snapshot matches the slot order again.
        Assert.Equal(item.Id, Saved.quitShopSkills[0]);
        Assert.Equal(ShownSkills, Saved.quitShopSkills);

        // The refund is spent: a second cancel of the same skill gives nothing.
        Driver.Advance(0.5f);
        // Offers the same skill without a purchase, which brings the replace dialog back with no
        // payment behind it.
        Hero.AddSkill(item.Id);
        Settle();
        Tap(ViewOf<UISkillReplacePanelEntity>(replace).mBtnCancel!);
        Assert.Equal(1000, Player.GoldNum);
    }

    [Fact]
    public void A_cancelled_replacement_that_no_purchase_here_started_refunds_nothing()
    {
        OpenShop();
        var slot = ShopView.SkillList[0];
        SetGold(100);

        // The same skill, offered by a boss drop or a reward, is declined.
        Hero.AddSkill(slot.m_ItemData!.Id);
        var replace = Manager.FindPanel<UISkillReplacePanel>()!;
        Assert.True(Driver.RunUntil(() => replace.PanelObject is not null, 2f));
        Settle();
        Tap(ViewOf<UISkillReplacePanelEntity>(replace).mBtnCancel!);

        Assert.Equal(100, Player.GoldNum);
        // The potion is still selected, so the cancel didn't pass for the end of a purchase made
        // in this shop.
        Assert.Equal(Drug, Shop.SelectedItem!.Id);
    }

    [Fact]
    public void A_skill_held_below_its_top_rises_a_level_when_bought()
    {
        // With room for a second skill, AddSkill takes 20003 at level 1 without a dialog; buying
        // the only candidate then raises it to 2.
        Hero.HeroLevel = 10;
        ShopRow.SkillId = [20003];
        Hero.AddSkill(20003);
        OpenShop();
        SetGold(1000);
        Select(ShopView.SkillList[0]);
        Buy();
        Assert.Equal(2, Hero.GetSkillDataById(20003)!.skillLv);
        Assert.Empty(Saved.quitShopSkills);
    }

    public static TheoryData<int, VideoChoice?, bool> Refreshes => new()
    {
        // maze, video, new goods
        { 40001, VideoChoice.Skipped, true },
        { 40002, VideoChoice.Watched, true },
        { 40002, VideoChoice.Skipped, false },
    };

    [Theory]
    [MemberData(nameof(Refreshes))]
    public void A_refresh_is_free_on_the_first_maze_and_otherwise_needs_a_watched_video(int maze, VideoChoice? video, bool redrawn)
    {
        Board.CurGameLevel = maze;
        Videos(video);
        OpenShop();
        SetGold(1000);
        Select(ShopView.DrugList[0]);
        // Selling the potion and selecting a weapon makes a redraw visible: new goods bring the
        // potion back as the selection, otherwise it stays sold and the weapon stays selected.
        Buy();
        Select(ShopView.WeaponList[0]);
        Assert.False(DrugShown);

        Tap(ShopView.RefreshBtn!);
        AwaitVideo();

        Assert.Equal(redrawn, DrugShown);
        Assert.Equal(redrawn ? Drug : ShopView.WeaponList[0].m_ItemData!.Id, Shop.SelectedItem!.Id);
        Assert.Equal(redrawn, Saved.quitShopWeapons.Contains(Drug));
        // A skipped video is counted like a watched one; only the free refresh records nothing.
        Assert.Equal(maze == 40001 ? 0 : 1, Analytics("ViewRefreshProductAD"));
    }
}

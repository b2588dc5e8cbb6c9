/*
 * Covers the hero roster: buying, levelling up, browsing and choosing, each driven by taps on the
 * panel's view. OpenRoster opens the panel and returns that view, while Shown reads the role being
 * browsed from RoleDataMgr. Diamonds are set to the exact price or to one less, which decides
 * whether a tap pays or opens the shop. Results are checked in the view and in the player data, so
 * that a redraw without a recorded change, or the reverse, fails.
 */
using Game.Player;
using Game.Tables;
using Game.UI;

namespace Game.Tests.UI.Meta;

public sealed class RolePanelTests : MetaPanelTestBase
{
    private const string LevelUpSound = "Sounds/hero_level_up";

    private UIRolePanelEntity OpenRoster()
    {
        var panel = Open<UIRolePanel>(null);
        Settle();
        return ViewOf<UIRolePanelEntity>(panel);
    }

    /// <summary>
    /// The role being browsed, which can differ from Player.CurHeroData: a hero not owned can be
    /// shown here while the player's choice stays the same.
    /// </summary>
    private static RoleData Shown => RoleDataMgr.Instance.CurRoleData!;

    [Fact]
    public void Buying_takes_exactly_the_price_and_one_diamond_less_opens_the_shop_instead()
    {
        var view = OpenRoster();
        Tap(view.NextBtn!);
        Assert.Equal(10002, Shown.Id);
        Assert.Equal("300", view.BuyDiamondText!.Text);
        Assert.True(Active(view.BuyBtn));
        Assert.False(Active(view.UpLvBtn));

        // The price is 300, so 299 is the closest balance that must fail: the shop opens, nothing
        // is deducted and the hero is not added.
        SetDiamonds(299);
        Tap(view.BuyBtn!);
        Assert.True(RunUntilShown<UIShopPanel>(1f));
        Assert.Equal(299, Player.DiamondNum);
        Assert.DoesNotContain(Player.MyHeros, h => h.HeroId == 10002);
        Manager.GetPanel<UIShopPanel>()!.Close(null);
        Driver.Advance(0.5f);

        SetDiamonds(300);
        Tap(view.BuyBtn!);
        Driver.Advance(0.2f);

        Assert.Equal(0, Player.DiamondNum);
        Assert.Contains(Player.MyHeros, h => h.HeroId == 10002);
        Assert.False(Active(view.BuyBtn));
        Assert.True(Active(view.UpLvBtn));
        // A hero not owned is drawn with the black material; owning it clears the material.
        Assert.Null(view.PersonImage!.Material);
        Assert.Single(Audio.Playing(LevelUpSound));
        Assert.Equal("0", Manager.GetPanel<UIResourcePanel>()!.Entity!.mDiamondNumText!.Text);
    }

    [Fact]
    public void A_level_up_redraws_the_stats_counts_one_upgrade_and_the_last_level_shows_the_max_marker()
    {
        var view = OpenRoster();
        var row = TableManager.Instance!.GetTableById<HeroTable>(10001)!;
        // Kept before the tap, because the upgrade moves the role on to the price of level 2.
        var price = Shown.UpLevelSubDiamond;
        Assert.Equal(row.GetLevelUpPrice(1), price);

        SetDiamonds(price - 1);
        Tap(view.UpLvBtn!);
        Assert.True(RunUntilShown<UIShopPanel>(1f));
        Assert.Equal("1", view.lvText!.Text);
        Manager.GetPanel<UIShopPanel>()!.Close(null);
        Driver.Advance(0.5f);

        SetDiamonds(price);
        Tap(view.UpLvBtn!);

        Assert.Equal(0, Player.DiamondNum);
        Assert.Equal(("2", row.GetHp(2).ToString(), row.GetAtk(2).ToString()), (view.lvText.Text, view.HpText!.Text, view.AttackText!.Text));
        Assert.Equal(row.GetLevelUpPrice(2).ToString(), view.UpDiamondText!.Text);
        Assert.Equal(1, TaskDataMgr.Instance.RoleUpTimes);
        Assert.Single(Audio.Playing(LevelUpSound));

        // Levels are raised through the data manager while the balance is 0, and the loop stops
        // one short of the maximum so that the last step goes through the button. It ends only
        // because the shown role is the current hero and follows its level.
        while (Shown.Level < row.MaxLevel - 1)
        {
            PlayerInfoDataMgr.Instance.HeroLevelUp(Player.CurHeroData!);
        }

        SetDiamonds(Shown.UpLevelSubDiamond);
        Tap(view.UpLvBtn!);
        Assert.Equal(row.MaxLevel.ToString(), view.lvText.Text);
        Assert.False(Active(view.UpLvBtn));
        Assert.True(Active(view.MaxBtn));
        Assert.Equal("9", view.UnlockSkillNumText!.Text);
    }

    [Fact]
    public void Browsing_reuses_the_skill_buttons_and_choosing_a_hero_not_owned_closes_with_a_tip()
    {
        var view = OpenRoster();
        var panel = Manager.GetPanel<UIRolePanel>()!;
        Assert.Equal(10001, Shown.Id);
        // Browsing back from the first hero does not wrap around; the shown id stays 10001.
        Tap(view.LastBtn!);
        Assert.Equal(10001, Shown.Id);
        var first = TableManager.Instance!.GetTableById<HeroTable>(10001)!.SpecialSkillId.Count;
        Assert.Equal(first, panel.SkillItems.Count);

        Tap(view.NextBtn!);
        var second = TableManager.Instance.GetTableById<HeroTable>(10002)!.SpecialSkillId.Count;
        // The button list grows to the larger of the two skill counts and does not shrink. Going
        // back to the first hero therefore hides the surplus buttons instead of removing them.
        Assert.Equal(Math.Max(first, second), panel.SkillItems.Count);
        Assert.Equal("阿铁", view.PresonNameText!.Text);
        Assert.Same(view.m_BlackMat, view.PersonImage!.Material);

        Tap(view.LastBtn!);
        Assert.Equal(Math.Max(first, second), panel.SkillItems.Count);
        Assert.Equal(first, panel.SkillItems.Count(b => b.SkillId != 0 && IsShown(b)));

        // Confirming a hero not owned still closes the panel, but the current hero remains 10001
        // and one tip explains it.
        Tap(view.NextBtn!);
        Tap(view.OkBtn!);
        Driver.Advance(0.3f);
        Assert.Null(ShownPanel<UIRolePanel>());
        Assert.Equal(10001, Player.CurHeroData!.HeroId);
        // Tip items that are not displayed are filtered out, so the comparison demands exactly one
        // visible tip.
        var tips = Manager.GetPanel<UITipPanel>()!.PanelObject!.GetComponentsInChildren<TipItem>()
            .Where(t => t.SceneObject.ActiveInHierarchy).Select(t => t.m_Tip!.Text);
        Assert.Equal([UIRolePanel.NotOwnedTip], tips);

        // Reopened, the roster shows the hero last browsed to.
        OpenRoster();
        Assert.Equal(10002, Shown.Id);
    }

    /// <summary>
    /// A level counts as soon as it is reached: level 9 gives 2 unlocks and level 10 gives 3.
    /// </summary>
    [Theory]
    [InlineData(1, "1")]
    [InlineData(9, "2")]
    [InlineData(10, "3")]
    [InlineData(50, "9")]
    public void The_unlock_count_is_the_number_of_unlock_levels_reached(int level, string expected)
    {
        var role = new RoleData(TableManager.Instance!.GetTableById<HeroTable>(10001)!, null);
        role.SetLevel(level);

        Assert.Equal(expected, UIRolePanel.GetUnlockSkillNum(role));
    }

    /// <summary>
    /// Reads the non-public m_Button field by name, so renaming that field breaks this helper at
    /// run time and not at compile time.
    /// </summary>
    private static bool IsShown(SkillIconButton button)
    {
        var field = typeof(SkillIconButton).GetField("m_Button", System.Reflection.BindingFlags.NonPublic | System.Reflection.BindingFlags.Instance)!;
        return ((UIButton)field.GetValue(button)!).SceneObject.ActiveSelf;
    }
}

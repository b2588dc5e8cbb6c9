/*
 * Checks which goods the shop offers, how its snapshot mirrors them, and how a continued run gets
 * them back. A test first sets the candidates on the shared shop row or logs in with a saved shop,
 * then opens the panel and compares the active slots with the saved lists. The base class puts the
 * row back afterwards.
 */
using Engine.Testing;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class ShopGoodsTests : ShopTestBase
{
    /// <summary>
    /// Candidate weapons and the number of slots they fill: the number follows the list up to
    /// three, so four candidates still give 3.
    /// </summary>
    public static TheoryData<int[], int> Candidates => new()
    {
        { [], 0 },
        { [22001], 1 },
        { [22001, 22003], 2 },
        { [22001, 22003, 22004], 3 },
        { [22001, 22002, 22003, 22004], 3 },
    };

    [Theory]
    [MemberData(nameof(Candidates))]
    public void Every_slot_takes_a_candidate_while_one_is_left_and_the_snapshot_lists_what_is_shown(int[] candidates, int filled)
    {
        ShopRow.WeaponId = candidates;
        // Cut to the length of the weapon list, so that one expected number serves both kinds: two
        // weapons go with [20003, 20005].
        ShopRow.SkillId = new[] { 20003, 20005, 20007, 20008 }[..candidates.Length];
        OpenShop();

        Assert.Equal(filled, ShownWeapons.Length);
        Assert.Equal(filled, ShownSkills.Length);
        Assert.Equal(filled, ShownWeapons.Distinct().Count());
        Assert.All(ShownWeapons, id => Assert.Contains(id, candidates));
        // The weapon snapshot holds the shown weapons in slot order and then the potion; with no
        // candidates it is just [23001].
        Assert.Equal([.. ShownWeapons, Drug], Saved.quitShopWeapons);
        Assert.Equal(ShownSkills, Saved.quitShopSkills);
        Assert.True(DrugShown);
        Assert.Equal(Drug, Shop.SelectedItem!.Id);
        Assert.True(ShopView.DrugList[0].IsSelected);
    }

    [Fact]
    public void Slots_filled_again_and_again_keep_one_handler_per_pointer_kind()
    {
        // On this maze a refresh needs no video, so each of the three taps below redraws the goods
        // directly.
        Board.CurGameLevel = 40001;
        OpenShop();
        for (var i = 0; i < 3; i++)
        {
            Tap(ShopView.RefreshBtn!);
        }

        foreach (var slot in ShopView.WeaponList.Concat(ShopView.SkillList).Concat(ShopView.DrugList))
        {
            var events = slot.m_ItemToggle!.SceneObject.GetComponent<UIEvent>()!;
            // Filling a slot must not stack handlers: one opening and three refreshes that each
            // added SelectItem would leave four entries here.
            Assert.Single(events.OnPointerDownNotify!.GetInvocationList(), d => d.Method.Name == "SelectItem");
            Assert.Single(events.OnPointerClickrNotify!.GetInvocationList(), d => d.Method.Name == "SelectItem");
        }

        // A tap selects the slot (down and click), and the potion is no longer the selection.
        var weapon = ShopView.WeaponList[1];
        Select(weapon);
        Assert.Same(weapon.m_ItemData, Shop.SelectedItem);
        Assert.True(weapon.IsSelected);
        Assert.False(ShopView.DrugList[0].IsSelected);
    }

    [Fact]
    public void The_held_weapon_and_a_maxed_skill_are_never_drawn_but_a_skill_below_its_top_is()
    {
        // Raised before the skills are added, because a hero with every slot taken gets the
        // replace dialog from AddSkill instead of the skill.
        Hero.HeroLevel = 10;
        Player.AddWeapon(22001);
        Hero.AddSkill(20003);
        // Level 5 is this skill's top, which takes 20003 out of the draw, while 20005 stays below
        // its own top and remains a candidate.
        Hero.GetSkillDataById(20003)!.skillLv = 5;
        Hero.AddSkill(20005);
        ShopRow.WeaponId = [22001, 22003];
        ShopRow.SkillId = [20003, 20005];
        OpenShop();
        Assert.Equal([22003], ShownWeapons);
        Assert.Equal([20005], ShownSkills);
    }

    [Fact]
    public void A_continued_run_shows_the_goods_it_left_with_the_sold_potion_and_a_now_maxed_skill_hidden()
    {
        Login(new NetPlayerInfo
        {
            guid = "g-1",
            isFirstLogin = true,
            netQuitData = new NetQuitSaveLevelData { quitFloorId = LevelId, quitShopWeapons = [22004, 22003], quitShopSkills = [20008, 20012, 20003] },
        });
        // The hero holds 20012 from the start, so raising it to 5 turns one of the three saved
        // skills into one that can't be sold any more.
        Hero.GetSkillDataById(20012)!.skillLv = 5;
        Assert.True(Player.ShopFormNet);
        OpenShop(isQuitJoin: true);

        Assert.Equal([22004, 22003], ShownWeapons);
        Assert.Equal([20008, 20003], ShownSkills);
        // The maxed skill's slot is hidden in place and the others don't move up: slots 0 and 2
        // show 20008 and 20003, while the snapshot keeps all three ids.
        Assert.False(ShopView.SkillList[1].SceneObject.ActiveSelf);
        Assert.False(DrugShown);
        Assert.Equal([20008, 20012, 20003], Saved.quitShopSkills);
        // The login set this flag and opening the restored shop used it up.
        Assert.False(Player.ShopFormNet);
    }

    [Fact]
    public void Every_shop_opened_by_continuing_restores_its_goods_and_a_shop_reached_by_playing_draws_anew()
    {
        OpenShop();
        // Copied, so that the expected goods don't depend on the saved lists while the shop is
        // opened again.
        var weapons = Saved.quitShopWeapons.ToArray();
        var skills = Saved.quitShopSkills.ToArray();
        Shop.Close(null);

        // Left with the progress saved and continued without a new login: the same goods again.
        for (var visit = 0; visit < 3; visit++)
        {
            OpenShop(isQuitJoin: true);
            Assert.Equal(weapons, Saved.quitShopWeapons);
            Assert.Equal(skills, Saved.quitShopSkills);
            // The last saved id is the potion's, which has its own slot, so it is cut off before
            // the comparison with the weapon slots.
            Assert.Equal(weapons[..^1], ShownWeapons);
            Assert.True(DrugShown);
            Shop.Close(null);
        }

        var draws = new HashSet<string>();
        for (var visit = 0; visit < 6; visit++)
        {
            OpenShop();
            draws.Add(string.Join(",", Saved.quitShopWeapons.Concat(Saved.quitShopSkills)));
            Shop.Close(null);
        }

        // Single draws may repeat by chance, so two different results among the six visits are
        // enough.
        Assert.True(draws.Count > 1);
    }

    [Fact]
    public void A_restore_without_its_shop_row_offers_no_potion_and_keeps_the_weapons()
    {
        // The lookup of the unknown shop row logs this message, so it is announced before the shop
        // opens.
        Faults.Expect("ShopTables表没有找到 Id：79999");
        Login(new NetPlayerInfo
        {
            guid = "g-1",
            isFirstLogin = true,
            netQuitData = new NetQuitSaveLevelData { quitFloorId = LevelId, quitShopWeapons = [22004, Drug], quitShopSkills = [20008] },
        });
        using var log = Engine.Diagnostics.Log.Capture();
        OpenShop(isQuitJoin: true, shopId: 79999);
        Assert.Equal([22004], ShownWeapons);
        Assert.Equal([20008], ShownSkills);
        // The saved list does contain the potion's id, but without the shop row the potion stays
        // hidden; the weapon and the skill come from the snapshot alone.
        Assert.False(DrugShown);
        Assert.True(log.ContainsFragment("79999"));
    }
}

/*
 * Tests skills that act when a floor starts, which FloorChange imitates by broadcasting the floor
 * event without building a new floor. Entities are therefore placed by hand, and whatever lies on
 * the board at the broadcast is what the skills see. Effects on the player, the collectibles and
 * the weapon are checked right after it. Strikes are only announced then, so monster life is read
 * after Land.
 */
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Tests.Skills.Hero;

public sealed class FloorSkillTests : HeroSkillTestBase
{
    private const int Atk07 = 20007;
    private const int Life08 = 20008;
    private const int Atk09 = 20009;
    private const int Life12 = 20012;
    private const int Gold20 = 20020;
    private const int Shadow21 = 20021;
    private const int Rain22 = 20022;
    private const int Gift24 = 20024;

    private static void FloorChange() => EventManager.OnCurGameFloorChange.BroadCastEvent(1);

    /// <summary>
    /// Squares 0, 4 and 24 are corners of the board, so the search must cover it from end to end. A
    /// value of 0 is set like any other and does not count as nothing to do.
    /// </summary>
    [Theory]
    [InlineData(Atk07, GlobalEnum.EntityType.Atk, 5)]
    [InlineData(Atk07, GlobalEnum.EntityType.Atk, 0)]
    [InlineData(Life08, GlobalEnum.EntityType.Life, 8)]
    public void Every_fresh_collectible_of_its_kind_is_made_worth_the_value(int skillId, GlobalEnum.EntityType type, int value)
    {
        Tune(skillId, value);
        var taken = PutCream(type, 13);
        var fresh = new[] { PutCream(type, 0), PutCream(type, 4), PutCream(type, 24) };
        var other = PutCream(GlobalEnum.EntityType.Gold, 1);
        var otherWorth = other.CreamValue;
        // The collectible is taken before the floor event, so it must be neither a target nor
        // revalued. Its worth is read after the taking, in case that changes it.
        ClickSquare(13);
        var takenWorth = taken.CreamValue;
        Start(skillId);

        var casts = CastsDuring(FloorChange);

        // One cast carries all the fresh collectibles, in the order they were placed.
        Assert.Equal(fresh, Assert.Single(casts).targets!);
        Assert.All(fresh, c => Assert.Equal(value, c.CreamValue));
        Assert.Equal(takenWorth, taken.CreamValue);
        Assert.Equal(otherWorth, other.CreamValue);
    }

    /// <summary>
    /// The new worth of 8 is added twice: maximum 30 + 8 = 38 and life 20 + 8 = 28.
    /// </summary>
    [Fact]
    public void A_life_collectible_set_by_Skill08_pays_its_new_worth_to_both_maximum_and_life()
    {
        Tune(Life08, 8);
        SetLife(20, 30);
        PutCream(GlobalEnum.EntityType.Life, 13);
        Start(Life08);

        FloorChange();
        ClickSquare(13);

        Assert.Equal((38, 28), (Player.MaxLife, Player.CurLife));
    }

    [Fact]
    public void Without_a_fresh_collectible_of_their_kind_Skill07_and_Skill08_stay_quiet()
    {
        PutCream(GlobalEnum.EntityType.Gold, 0);
        Start(Atk07);
        Start(Life08);

        Assert.Empty(CastsDuring(FloorChange));
    }

    /// <summary>
    /// Skill12 adds its 10 to life and maximum alike, so even a hero at 50 of 50 reaches 60 of 60.
    /// Skill21 adds shadow only up to the maximum: 2 + 5 stops at 3.
    /// </summary>
    [Theory]
    [InlineData(Atk09, 3, 30, 30, 50, 0, 3, 33, 30, 50, 0)]
    [InlineData(Life12, 10, 5, 30, 50, 0, 3, 5, 40, 60, 0)]
    [InlineData(Life12, 10, 5, 50, 50, 0, 3, 5, 60, 60, 0)]
    [InlineData(Gold20, 10, 5, 30, 30, 0, 3, 5, 30, 30, 10)]
    [InlineData(Shadow21, 5, 5, 30, 30, 2, 3, 5, 30, 30, 0)]
    public void The_player_value_skills_add_their_value_at_each_floor_start(
        int skillId, int value, int atk, int life, int max, int shadow, int shadowMax, int atkAfter, int lifeAfter, int maxAfter, int gold)
    {
        Tune(skillId, value);
        SetAtk(atk);
        SetLife(life, max);
        SetShadow(shadow, shadowMax);
        var goldBefore = Player.GoldNum;
        Start(skillId);

        Assert.Single(CastsDuring(FloorChange));

        var shadowAfter = skillId == Shadow21 ? 3 : shadow;
        Assert.Equal((atkAfter, lifeAfter, maxAfter, shadowAfter, goldBefore + gold), (Player.Atk, Player.CurLife, Player.MaxLife, Player.CurShadow, Player.GoldNum));
    }

    /// <summary>
    /// The share is taken of the life left, not of the full life: 25, 1 and 7 give 7.5, 0.3 and
    /// 2.1, rounded up to 8, 1 and 3. The invisible and the dead monster get no strike, so only
    /// three amounts are announced.
    /// </summary>
    [Fact]
    public void Skill22_takes_the_value_in_percent_of_each_monsters_hit_points_rounded_up()
    {
        Tune(Rain22, 30);
        var monsters = new[] { PutMonster(0, Thorn), PutMonster(1), PutMonster(2) };
        monsters[0].HurtMonsterDirect(5, false);
        monsters[1].HurtMonsterDirect(9, false);
        monsters[2].HurtMonsterDirect(3, false);
        var shade = PutMonster(3, Shade);
        var dead = PutMonster(4);
        dead.HurtMonsterDirect(10, false);
        Start(Rain22);

        var strikes = StrikesDuring(FloorChange);
        Assert.Equal([8, 1, 3], strikes.Select(s => s.Hurt));
        Land();

        Assert.Equal([17, 0, 4], monsters.Select(m => m.MonsterHp));
        Assert.Equal(10, shade.MonsterHp);
    }

    /// <summary>
    /// At 100 percent the strike equals the life left, so nothing in the monster's row spares it.
    /// </summary>
    [Fact]
    public void Skill22_at_100_kills_every_eligible_monster_bosses_included()
    {
        Tune(Rain22, 100);
        var monsters = new[] { PutMonster(0, Thorn), PutMonster(1, 30007) };
        Start(Rain22);

        FloorChange();
        Land();

        Assert.All(monsters, m => Assert.True(m.Died));
    }

    [Fact]
    public void Skill24_strikes_one_drawn_monster_and_with_Skill22_the_second_strike_finds_it_dead()
    {
        Tune(Gift24, 9);
        Tune(Rain22, 100);
        PutMonster(0, Shade);
        var gift = Start<Game.Skills.Skill24>(Gift24);
        // The only monster so far is invisible, so there is nothing to draw and no cast.
        Assert.Empty(CastsDuring(FloorChange));

        var monster = PutMonster(1);
        Start(Rain22);
        var strikes = StrikesDuring(FloorChange);
        Land();

        Assert.Same(monster, gift.TargetMonster);
        // Both amounts are fixed when announced, before either lands: Skill22 still counts the
        // full 10 life, not the 1 that Skill24 will leave. Together they make 19 against 10 life,
        // and the life stops at 0.
        Assert.Equal([9, 10], strikes.Select(s => s.Hurt));
        Assert.Equal(0, monster.MonsterHp);
    }

    [Theory]
    [InlineData(20039, 22001)]
    [InlineData(20040, 22004)]
    [InlineData(20041, 22003)]
    [InlineData(20042, 22005)]
    public void A_weapon_skill_equips_its_weapon_only_when_none_is_held(int skillId, int weaponId)
    {
        var skill = Start(skillId);
        var weapon = TableManager.Instance!.GetTableById<WeaponTable>(weaponId)!;
        Assert.Contains(weapon.Name, skill.SkillDes);

        FloorChange();
        Assert.Equal((weaponId, weapon.Durability), (Weapon.WeaponTab?.Id, Weapon.WeaponUseTimes));

        // One use is spent so that a refill would show: a held weapon must be neither replaced nor
        // topped up.
        Weapon.ChangeWeaponTimes(-1);
        Assert.Empty(CastsDuring(FloorChange));
        Assert.Equal(weapon.Durability - 1, Weapon.WeaponUseTimes);

        // Spending more uses than are left removes the weapon, so the next floor start hands out a
        // new one at full durability.
        Weapon.ChangeWeaponTimes(-100);
        Assert.Null(Weapon.WeaponTab);
        FloorChange();
        Assert.Equal((weaponId, weapon.Durability), (Weapon.WeaponTab?.Id, Weapon.WeaponUseTimes));
    }

    /// <summary>
    /// Skill 20039 would give weapon 22001, so finding 22002 shows that any held weapon blocks it,
    /// not just its own.
    /// </summary>
    [Fact]
    public void A_weapon_skill_leaves_another_weapon_in_the_hand()
    {
        Player.AddWeapon(22002);
        Start(20039);

        Assert.Empty(CastsDuring(FloorChange));
        Assert.Equal(22002, Weapon.WeaponTab?.Id);
    }

    [Fact]
    public void A_released_floor_skill_does_nothing()
    {
        var goldBefore = Player.GoldNum;
        Start(Gold20).ReleaseSkill();
        // Skill24 needs a visible monster to strike; without one its silence would prove nothing
        // about the release.
        PutMonster(0);
        Start(Gift24).ReleaseSkill();

        Assert.Empty(CastsDuring(FloorChange));
        Assert.Equal(goldBefore, Player.GoldNum);
        Assert.IsAssignableFrom<MonsterEntity>(Board.GetEntityByIndex(0));
    }
}

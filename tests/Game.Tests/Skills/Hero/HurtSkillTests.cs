/*
 * Covers skills that answer the strike event with an amount to add to the hit. Tests using Strike
 * only broadcast the event and sum the answers, so no damage is done and bonuses can be read
 * alone. Tests using ClickSquare play the full tap, with the damage and the monster's counter-hit.
 * Extra strikes on neighbours land later and need Land before monster life is read.
 */
using Game.Skills;

namespace Game.Tests.Skills.Hero;

/// <summary>The skills that answer the hero's tap on a monster: their amounts add to the hit.</summary>
public sealed class HurtSkillTests : HeroSkillTestBase
{
    private const int Shadow02 = 20002;
    private const int Lucky03 = 20003;
    private const int Desperate11 = 20011;
    private const int Mend14 = 20014;
    private const int Splash42 = 20038;

    /// <summary>
    /// Half of attack 7 is 3.5, rounded up to 4, so the first hit is 11. The counter-hit then uses
    /// up the shadow, and the second hit falls back to 7.
    /// </summary>
    [Fact]
    public void Skill02_raises_the_hit_while_shadow_is_held_and_that_shadow_still_absorbs_the_counter_hit()
    {
        Tune(Shadow02, 50);
        SetAtk(7);
        SetShadow(1, 1);
        var monster = PutMonster(13, Thorn);
        Start(Shadow02);
        var life = Player.CurLife;

        ClickSquare(13);
        Assert.Equal(30 - 11, monster.MonsterHp);
        Assert.Equal((0, life), (Player.CurShadow, Player.CurLife));

        ClickSquare(13);
        Assert.Equal(30 - 11 - 7, monster.MonsterHp);
    }

    /// <summary>
    /// The value is the chance and the LaunchNum the share of the attack, rounded up: 150 percent
    /// of 7 is 10.5, so 11. Chances of 100 and 0 take the luck out of the result.
    /// </summary>
    [Theory]
    [InlineData(100, 150, 7, 11)]
    [InlineData(0, 150, 7, 0)]
    [InlineData(100, 30, 7, 3)]
    public void Skill03_adds_its_LaunchNum_percent_of_the_attack_when_the_chance_holds(int chance, int launch, int atk, int bonus)
    {
        Tune(Lucky03, chance, launch);
        SetAtk(atk);
        var monster = PutMonster(13, Thorn);
        Start(Lucky03);

        Assert.Equal(bonus, Strike(monster));
    }

    /// <summary>
    /// The answer is the difference to the plain attack: 150 percent of 10 adds 5, while 50 percent
    /// of 7 is rounded up to 4 and answers -3. Life exactly on the threshold depends on the
    /// numbers: 1 of 2 passes at 50 percent, 3 of 10 fails at 30. Likewise 110 percent of 10 counts
    /// as 12, not 11.
    /// </summary>
    [Theory]
    [InlineData(30, 3, 10, 150, 10, 0)]
    [InlineData(30, 2, 10, 150, 10, 5)]
    [InlineData(50, 1, 2, 150, 7, 4)]
    [InlineData(30, 1, 10, 110, 10, 2)]
    [InlineData(30, 1, 10, 50, 7, -3)]
    [InlineData(30, 1, 10, 100, 7, 0)]
    public void Skill11_turns_the_hit_into_value_percent_at_low_life(int launch, int life, int max, int value, int atk, int bonus)
    {
        Tune(Desperate11, value, launch);
        SetLife(life, max);
        SetAtk(atk);
        var monster = PutMonster(13, Thorn);
        Start(Desperate11);

        Assert.Equal(bonus, Strike(monster));
    }

    /// <summary>
    /// Whoever is set up first hears the strike first. With the skill ahead, the one use left
    /// becomes 3 and the strike spends one, leaving 2. With the weapon ahead, its last use is spent
    /// and it is gone before the skill can mend it.
    /// </summary>
    [Theory]
    [InlineData(true, 2)]
    [InlineData(false, 0)]
    public void Skill14_mends_the_weapon_only_when_it_hears_the_strike_before_the_weapon_spends_its_last_use(bool skillFirst, int usesAfter)
    {
        Tune(Mend14, 100, 2);
        var monster = PutMonster(13, Thorn);
        if (skillFirst)
        {
            Start(Mend14);
        }

        Player.AddWeapon(22001);
        Weapon.SetWeaponTimes(1);
        if (!skillFirst)
        {
            Start(Mend14);
        }

        var casts = CastsDuring(() => Strike(monster));

        Assert.Equal(skillFirst ? 1 : 0, casts.Count);
        Assert.Equal(usesAfter, Weapon.WeaponUseTimes);
        Assert.Equal(skillFirst, Weapon.WeaponTab is not null);
    }

    [Fact]
    public void Skill14_never_casts_without_a_weapon()
    {
        Tune(Mend14, 100, 2);
        var monster = PutMonster(13, Thorn);
        Start(Mend14);

        Assert.Empty(CastsDuring(() => Strike(monster)));
    }

    /// <summary>
    /// Targets come in the order -5, +5, -1, +1 from the tapped square, whatever order the monsters
    /// were placed in. Squares 4 and 5, or 19 and 20, are consecutive numbers on different rows and
    /// do not count as sides.
    /// </summary>
    public static TheoryData<int, int[], int[]> Sides => new()
    {
        // tapped square, neighbouring monsters, targets in order
        { 0, [5, 1, 6, 10, 2], [5, 1] },
        { 12, [13, 11, 17, 7], [7, 17, 11, 13] },
        { 4, [3, 9, 5], [9, 3] },
        { 20, [15, 21, 19], [15, 21] },
        { 7, [], [] },
    };

    [Theory]
    [MemberData(nameof(Sides))]
    public void Skill42_looks_at_the_four_sides_of_the_struck_monster_in_order(int tapped, int[] neighbours, int[] targets)
    {
        Tune(Splash42, 50);
        SetAtk(7);
        var monster = PutMonster(tapped, Thorn);
        foreach (var square in neighbours)
        {
            PutMonster(square, Thorn);
        }

        Start(Splash42);
        // The tapped monster also takes the splash amount, half of 7 rounded up to 4, but only if
        // at least one neighbour is hit.
        var casts = CastsDuring(() => Assert.Equal(targets.Length == 0 ? 0 : 4, Strike(monster)));

        Assert.Equal(targets, casts.SelectMany(c => c.targets!).Select(t => t.Index));
    }

    [Fact]
    public void Skill42_splashes_living_visible_neighbours_later_and_none_of_them_hits_back()
    {
        Tune(Splash42, 50);
        Tune(Shadow02, 50);
        SetAtk(7);
        // The single shadow serves twice: it enables Skill02 and absorbs the tapped monster's
        // counter-hit. Any blow from a splashed neighbour would then cost life.
        SetShadow(1, 1);
        var tapped = PutMonster(13, Thorn);
        var below = PutMonster(18, Thorn);
        var shade = PutMonster(8, Shade);
        var dead = PutMonster(14);
        dead.HurtMonsterDirect(100, false);
        Start(Splash42);
        Start(Shadow02);
        var life = Player.CurLife;

        var strikes = StrikesDuring(() => ClickSquare(13));
        Assert.Equal([4], strikes.Select(s => s.Hurt));
        Assert.Equal(30, below.MonsterHp);
        Land();

        // The tapped monster takes the attack of 7 plus 4 from each skill. The neighbour takes
        // only the splash of 4, without the bonus from Skill02.
        Assert.Equal(30 - 7 - 4 - 4, tapped.MonsterHp);
        Assert.Equal(30 - 4, below.MonsterHp);
        Assert.Equal(10, shade.MonsterHp);
        Assert.Equal(life, Player.CurLife);
    }

    [Fact]
    public void Released_hurt_skills_neither_answer_nor_cast()
    {
        // Shadow is held and the chance is 100, so Skill02 and Skill03 would answer if the release
        // had not silenced them.
        SetShadow(1, 1);
        Tune(Lucky03, 100, 100);
        var monster = PutMonster(13, Thorn);
        var skills = new[] { Shadow02, Lucky03, Desperate11, Splash42 }.Select(Start).ToList();
        skills.ForEach(s => s.ReleaseSkill());

        foreach (var skill in skills)
        {
            Assert.False(((HurtSkill)skill).IsCast());
        }

        Assert.Empty(CastsDuring(() => Assert.Equal(0, Strike(monster))));
    }
}

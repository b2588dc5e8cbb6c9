/*
 * Drives four hero skills through the real board: a test tunes the skill's table row, sets life
 * and shadow, puts an entity on square 13 beside the hero, starts the skill and then taps the
 * square or changes life directly. Expected amounts are worked out by hand from the tuned numbers.
 * The skill must be started before the tap, since it acts on what happens from then on.
 */
using Game.Core;

namespace Game.Tests.Skills.Hero;

/// <summary>The answers to a counter-hit, to any loss of life and to a collectible about to pay.</summary>
public sealed class DefenceTests : HeroSkillTestBase
{
    private const int Guard16 = 20016;
    private const int Bless30 = 20026;
    private const int Finish34 = 20030;
    private const int Save41 = 20037;

    /// <summary>A monster of attack 7 and 57 life.</summary>
    private const int Worm = 30024;

    /// <summary>
    /// The value 50 is the life threshold in percent of the maximum 20, so life 10 qualifies and 11
    /// does not. The LaunchNum is the share taken off the blow, rounded up: 30 percent of 7 is 2.1,
    /// so 3 comes off and 4 is lost.
    /// </summary>
    [Theory]
    [InlineData(10, 30, 7 - 3)]
    [InlineData(11, 30, 7)]
    [InlineData(10, 100, 0)]
    public void Skill16_lowers_the_counter_hit_at_or_below_its_life_threshold(int life, int launch, int lost)
    {
        Tune(Guard16, 50, launch);
        SetLife(life, 20);
        SetShadow(0, 1);
        PutMonster(13, Worm);
        Start(Guard16);

        ClickSquare(13);

        Assert.Equal(life - lost, Player.CurLife);
    }

    [Fact]
    public void Skill16_and_Skill34_stay_quiet_while_a_shadow_absorbs_the_blow()
    {
        // A threshold of 100 percent is met at any life, so for Skill16 the shadow is what keeps
        // it quiet.
        Tune(Guard16, 100, 50);
        Tune(Finish34, 100, 1);
        SetShadow(1, 1);
        PutMonster(13);
        Start(Guard16);
        Start(Finish34);

        Assert.Empty(CastsDuring(() => ClickSquare(13)));
    }

    /// <summary>
    /// The monster has 10 life, so attack 10 qualifies and 9 does not. The LaunchNum is the shadow
    /// gained, within the maximum. Life drops by 1 in each row, so the new shadow comes too late
    /// for this blow.
    /// </summary>
    [Theory]
    [InlineData(10, 1, 1, 1)]
    [InlineData(9, 1, 1, 0)]
    [InlineData(10, 1, 0, 0)]
    [InlineData(10, 2, 3, 2)]
    public void Skill34_gives_shadow_when_the_attack_can_finish_the_monster_but_not_against_this_blow(int atk, int launch, int max, int shadow)
    {
        Tune(Finish34, 100, launch);
        SetAtk(atk);
        SetShadow(0, max);
        SetLife(20, 30);
        PutMonster(13);
        Start(Finish34);

        ClickSquare(13);

        Assert.Equal(shadow, Player.CurShadow);
        Assert.Equal(20 - 1, Player.CurLife);
    }

    [Theory]
    [InlineData(-10, 2, true)]
    [InlineData(-12, 2, true)]
    [InlineData(-9, 2, false)]
    [InlineData(-10, 1, false)]
    public void Skill41_spends_weapon_uses_to_cancel_a_hurt_that_would_kill(int hurt, int uses, bool saved)
    {
        // The rescue costs 2 uses. A hurt of 9 leaves life 1 and costs nothing, while a single use
        // left cannot pay and the hero falls with the weapon still held.
        Tune(Save41, 2);
        SetLife(10, 30);
        Player.AddWeapon(22001);
        Weapon.SetWeaponTimes(uses);
        Start(Save41);

        Player.ChangeLifeValue(hurt);

        var lethal = 10 + hurt < 1;
        Assert.Equal(saved ? 10 : lethal ? 0 : 10 + hurt, Player.CurLife);
        Assert.Equal(saved ? null : (int?)22001, Weapon.WeaponTab?.Id);
    }

    [Fact]
    public void Skill41_without_a_weapon_lets_the_hero_fall()
    {
        // With a cost of 0 uses, only the missing weapon can stop the rescue.
        Tune(Save41, 0);
        SetLife(5, 30);
        Start(Save41);

        Assert.Empty(CastsDuring(() => Player.ChangeLifeValue(-5)));
        Assert.Equal(0, Player.CurLife);
    }

    [Fact]
    public void Skill41_also_cancels_a_lethal_counter_hit()
    {
        Tune(Save41, 1);
        SetLife(7, 30);
        SetShadow(0, 1);
        PutMonster(13, Worm);
        Player.AddWeapon(22002);
        Start(Save41);

        ClickSquare(13);

        Assert.Equal(7, Player.CurLife);
    }

    [Theory]
    [InlineData(1, GlobalEnum.EntityType.Gold, 5)]
    [InlineData(0, GlobalEnum.EntityType.Gold, 3)]
    [InlineData(1, GlobalEnum.EntityType.Life, 5)]
    public void Skill30_raises_what_a_collectible_pays_while_shadow_is_held(int shadow, GlobalEnum.EntityType type, int paid)
    {
        Tune(Bless30, 50);
        SetShadow(shadow, 1);
        SetLife(10, 20);
        var cream = PutCream(type, 13);
        // ChangeCream takes a difference, so this makes the worth exactly 3. Half of that is 1.5,
        // rounded up to 2, which gives the 5 paid under shadow.
        cream.ChangeCream(3 - cream.CreamValue);
        var gold = Player.GoldNum;
        Start(Bless30);

        ClickSquare(13);

        if (type == GlobalEnum.EntityType.Gold)
        {
            Assert.Equal(gold + paid, Player.GoldNum);
        }
        else
        {
            Assert.Equal((20 + paid, 10 + paid), (Player.MaxLife, Player.CurLife));
        }
    }
}

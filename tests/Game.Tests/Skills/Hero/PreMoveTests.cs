/*
 * Checks the hero skills that answer OnPrePlayerMove, the event raised with the square about to be
 * entered. A test tunes the skill's table row, sets the player's numbers, fills square 13 and only
 * then starts the skill. Most then broadcast the event by hand, so the skill's own gain is
 * measured without the payment of the square; others click the square and run the whole move.
 * CastsDuring and StrikesDuring collect what is announced while the given action runs.
 */
using Game.Core;

namespace Game.Tests.Skills.Hero;

public sealed class PreMoveTests : HeroSkillTestBase
{
    private const int Pick13 = 20013;
    private const int Shadow32 = 20028;
    private const int Burst33 = 20029;
    private const int Atk37 = 20033;
    private const int Gold47 = 20043;

    /// <summary>
    /// Each skill is listed with a square it answers and at least one it must ignore; a row whose
    /// two gains are both 0 also stands for "no cast".
    /// </summary>
    public static TheoryData<int, GlobalEnum.EntityType, int, int> Squares => new()
    {
        // skill, square about to be entered, attack gained, maximum life (and life) gained; value 3
        { Pick13, GlobalEnum.EntityType.Gold, 3, 0 },
        { Pick13, GlobalEnum.EntityType.Shadow, 0, 3 },
        { Pick13, GlobalEnum.EntityType.Atk, 0, 0 },
        { Pick13, GlobalEnum.EntityType.Life, 0, 0 },
        { Shadow32, GlobalEnum.EntityType.Shadow, 3, 0 },
        { Shadow32, GlobalEnum.EntityType.Gold, 0, 0 },
        { Atk37, GlobalEnum.EntityType.Atk, 3, 0 },
        { Atk37, GlobalEnum.EntityType.Life, 0, 0 },
        { Gold47, GlobalEnum.EntityType.Gold, 3, 0 },
        { Gold47, GlobalEnum.EntityType.Shadow, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Squares))]
    public void Each_skill_reacts_to_its_own_fresh_square_before_it_pays(int skillId, GlobalEnum.EntityType type, int atk, int life)
    {
        Tune(skillId, 3);
        SetLife(10, 10);
        var atkBefore = Player.Atk;
        PutCream(type, 13);
        Start(skillId);

        var casts = CastsDuring(() => EventManager.OnPrePlayerMove.BroadCastEvent(13));

        Assert.Equal(atk + life > 0 ? 1 : 0, casts.Count);
        // With Pick13 on a shadow square, life 10 of 10 becomes 13 of 13 and attack stays as it
        // was.
        Assert.Equal((atkBefore + atk, 10 + life, 10 + life), (Player.Atk, Player.MaxLife, Player.CurLife));
    }

    [Theory]
    [InlineData(Pick13, GlobalEnum.EntityType.Gold)]
    [InlineData(Pick13, GlobalEnum.EntityType.Shadow)]
    [InlineData(Shadow32, GlobalEnum.EntityType.Shadow)]
    [InlineData(Burst33, GlobalEnum.EntityType.Shadow)]
    [InlineData(Atk37, GlobalEnum.EntityType.Atk)]
    [InlineData(Gold47, GlobalEnum.EntityType.Gold)]
    public void A_used_up_square_and_a_fight_give_no_cast(int skillId, GlobalEnum.EntityType type)
    {
        // Shadow is full here, so Burst33 has no other reason to stay silent than the used square.
        SetShadow(1, 1);
        PutCream(type, 13);
        PutMonster(11, Thorn);
        Start(skillId);

        ClickSquare(13);
        Assert.Empty(CastsDuring(() => EventManager.OnPrePlayerMove.BroadCastEvent(13)));
        Assert.Empty(CastsDuring(() => ClickSquare(12)));
    }

    [Fact]
    public void Skill13_on_a_fresh_shadow_square_raises_the_maximum_before_the_life()
    {
        Tune(Pick13, 5);
        // Life starts full, so it has room to rise only once the maximum has gone up.
        SetLife(10, 10);
        PutCream(GlobalEnum.EntityType.Shadow, 13);
        Start(Pick13);

        ClickSquare(13);

        Assert.Equal((15, 15), (Player.MaxLife, Player.CurLife));
    }

    [Theory]
    [InlineData(2, 2, true)]
    [InlineData(1, 2, false)]
    [InlineData(2, 1, false)]
    public void Skill33_strikes_only_at_exactly_full_shadow(int shadow, int max, bool casts)
    {
        Tune(Burst33, 15);
        SetAtk(7);
        // Above the maximum: the maximum lowered under the shadow held.
        SetShadow(Math.Min(shadow, 2), 2);
        // The argument is a difference: a wanted maximum of 1 passes -1 and leaves 2 shadow held
        // over 1, while 2 passes 0.
        Player.ChangeMaxShadowValue(max - 2);
        Assert.Equal(shadow, Player.CurShadow);

        PutCream(GlobalEnum.EntityType.Shadow, 13);
        PutMonster(0, Thorn);
        Start(Burst33);

        var strikes = StrikesDuring(() => EventManager.OnPrePlayerMove.BroadCastEvent(13));

        // 15 percent of attack 7 is 1.05, and the strike rounds it up to 2.
        Assert.Equal(casts ? [2] : Array.Empty<int>(), strikes.Select(s => s.Hurt));
    }

    [Fact]
    public void Skill33_needs_a_living_visible_monster_and_strikes_with_the_attack_raised_before_it()
    {
        Tune(Burst33, 100);
        Tune(Shadow32, 4);
        SetAtk(7);
        SetShadow(1, 1);
        PutCream(GlobalEnum.EntityType.Shadow, 13);
        PutMonster(0, Shade);
        Start(Shadow32);
        Start(Burst33);

        // The Shade is no target, so the one cast is Shadow32's, which already lifts attack from 7
        // to 11.
        Assert.Single(CastsDuring(() => EventManager.OnPrePlayerMove.BroadCastEvent(13)));

        var monster = PutMonster(1, Thorn);
        var strikes = StrikesDuring(() => EventManager.OnPrePlayerMove.BroadCastEvent(13));
        Land();

        // The second broadcast adds 4 again before Burst33 strikes: 7 + 4 + 4 = 15, at 100
        // percent.
        Assert.Equal(15, Assert.Single(strikes).Hurt);
        Assert.Equal(15, monster.MonsterHp);
    }
}

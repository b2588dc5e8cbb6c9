/*
 * Tests skills that strike the monsters next to the hero when a walk ends. MoveFinish sets the
 * hero's square and raises the event without any walk, so each case can choose its square freely.
 * The strike is announced at once with its amount, but the monster's life changes only after a
 * delay, so tests check before and after Land.
 */
using Game.Board;

namespace Game.Tests.Skills.Hero;

public sealed class NeighbourStrikeTests : HeroSkillTestBase
{
    private const int Left04 = 20004;
    private const int Below10 = 20010;
    private const int Above23 = 20023;

    /// <summary>
    /// Skill 20004 looks left, then right, 20010 one row down and 20023 one row up. From square 5
    /// the number 4 is the end of the row above, and from 9 the number 10 starts the row below, so
    /// neither is struck. From 22 and 2 there is no row further down or up.
    /// </summary>
    public static TheoryData<int, int, int[], int[]> Looks => new()
    {
        // skill, hero's square, monsters, squares struck (in order)
        { Left04, 12, [11, 13], [11, 13] },
        { Left04, 12, [13], [13] },
        { Left04, 5, [4, 6], [6] },
        { Left04, 9, [10, 8], [8] },
        { Left04, 12, [7, 17, 10, 14, 6, 18], [] },
        { Below10, 12, [17, 7, 11], [17] },
        { Below10, 22, [17, 21, 23], [] },
        { Below10, 4, [5, 9], [9] },
        { Above23, 12, [7, 17], [7] },
        { Above23, 2, [7, 1, 3], [] },
        { Above23, 5, [4, 0], [0] },
    };

    [Theory]
    [MemberData(nameof(Looks))]
    public void Only_the_exact_neighbours_are_struck_and_rows_never_wrap(int skillId, int hero, int[] monsters, int[] struck)
    {
        Tune(skillId, 150);
        SetAtk(7);
        var placed = monsters.ToDictionary(s => s, s => PutMonster(s, Thorn));
        Start(skillId);

        List<(Game.Skills.SkillBase Skill, int Hurt)> strikes = [];
        var casts = CastsDuring(() => strikes = StrikesDuring(() => MoveFinish(hero)));

        Assert.Equal(struck.Length == 0 ? 0 : 1, casts.Count);
        Assert.Equal(struck, casts.SelectMany(c => c.targets!).Select(t => t.Index));
        // 150 percent of 7 is 10.5, rounded up to 11, so a struck monster goes from 30 to 19 once
        // the strike lands.
        Assert.All(strikes, s => Assert.Equal(11, s.Hurt));
        Assert.Equal(struck.Length, strikes.Count);
        Assert.All(placed.Values, m => Assert.Equal(30, m.MonsterHp));

        Land();
        Assert.Equal(monsters.Select(s => struck.Contains(s) ? 19 : 30), monsters.Select(s => placed[s].MonsterHp));
        Assert.Equal(hero, Board.PlayerIndex);
    }

    [Theory]
    [InlineData(Left04, 11)]
    [InlineData(Below10, 17)]
    [InlineData(Above23, 7)]
    public void Dead_and_hidden_neighbours_give_no_cast(int skillId, int square)
    {
        Start(skillId);
        PutMonster(square, Shade);
        Assert.Empty(CastsDuring(() => MoveFinish(12)));

        // Put adds a monster to both the dictionary and the list, so both are cleared before the
        // second monster takes the square.
        Board.SquareEntityDict.Remove(square);
        Board.MonsterEntityList.Clear();
        var dead = PutMonster(square);
        dead.HurtMonsterDirect(100, false);
        Assert.True(dead.Died);
        Assert.Empty(CastsDuring(() => MoveFinish(12)));
    }

    /// <summary>
    /// 15 percent of 7 is 1.05 and becomes 2, while 120 percent of 5 must stay exactly 6. A value
    /// of 0 gives -7, which raises the monster's life from 30 to 37.
    /// </summary>
    [Theory]
    [InlineData(150, 7, 11)]
    [InlineData(15, 7, 2)]
    [InlineData(120, 5, 6)]
    [InlineData(33, 3, 1)]
    [InlineData(0, 7, -7)]
    public void The_hurt_is_the_share_of_the_attack_rounded_up_in_single_precision(int value, int atk, int hurt)
    {
        Tune(Below10, value);
        SetAtk(atk);
        var monster = PutMonster(17, Thorn);
        Start(Below10);

        var strikes = StrikesDuring(() => MoveFinish(12));
        Land();

        Assert.Equal(hurt, Assert.Single(strikes).Hurt);
        Assert.Equal(30 - hurt, monster.MonsterHp);
    }

    /// <summary>
    /// The strike of 15 exceeds the 10 life, yet the monster still lives after 0.2 s and is dead by
    /// 0.4 s. Full life at the end shows that it did not hit back.
    /// </summary>
    [Fact]
    public void A_killing_strike_lands_after_its_delay_and_leaves_the_hero_where_he_stands()
    {
        Tune(Left04, 300);
        SetAtk(5);
        var monster = PutMonster(13);
        Start(Left04);

        MoveFinish(12);
        Driver.Advance(0.2f);
        Assert.False(monster.Died);
        Driver.Advance(0.2f);

        Assert.True(monster.Died);
        Assert.Equal(12, Board.PlayerIndex);
        Assert.Equal(Player.MaxLife, Player.CurLife);
    }

    [Fact]
    public void A_released_skill_strikes_no_more()
    {
        // Square 13 is within the skill's reach from 12, so the missing cast is due to the
        // release.
        PutMonster(13);
        var skill = Start(Left04);
        skill.ReleaseSkill();

        Assert.Empty(CastsDuring(() => MoveFinish(12)));
        Assert.IsType<MonsterEntity>(Board.GetEntityByIndex(13));
    }
}

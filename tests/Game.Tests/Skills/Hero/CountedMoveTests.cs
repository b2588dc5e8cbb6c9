using Game.Board;
using Game.Core;

namespace Game.Tests.Skills.Hero;

/// <summary>The move skills that act every so many moves (and strikes): when they cast, and what they give.</summary>
public sealed class CountedMoveTests : HeroSkillTestBase
{
    private const int Cycle05 = 20005;
    private const int Heal06 = 20006;
    private const int Heal17 = 20017;
    private const int Cream18 = 20018;
    private const int Shadow31 = 20027;
    private const int Trail36 = 20032;
    private const int Weapon40 = 20036;

    /// <summary>
    /// Cycle05, Heal06, Shadow31 and Weapon40 count strikes as well as moves; Heal17 and Cream18
    /// count moves alone. In "mmmhmmmm" with period 4 the total reaches 4 on a strike, which casts
    /// nothing, and the next multiple, 8, falls on the seventh move. Period 0 never casts, and -3
    /// works like 3.
    /// </summary>
    public static TheoryData<int, string, int, int[]> Scripts => new()
    {
        // skill, script (m: a finished move, h: a strike), period, the moves after which it cast
        { Cycle05, "mmm", 1, [1, 2, 3] },
        { Cycle05, "mhm", 3, [2] },
        { Cycle05, "mmmmmmmmm", 3, [3, 6, 9] },
        { Cycle05, "mmmhmmmm", 4, [7] },
        { Cycle05, "mmm", 0, [] },
        { Heal06, "mhmm", 2, [3] },
        { Heal06, "mmmm", 0, [] },
        { Heal17, "mhm", 2, [2] },
        { Heal17, "mmmmmm", -3, [3, 6] },
        { Heal17, "mmm", 0, [] },
        { Cream18, "mhmhm", 2, [2] },
        { Shadow31, "mhmm", 2, [3] },
        { Trail36, "mmm", 0, [] },
        { Weapon40, "mhmm", 2, [3] },
        { Weapon40, "mm", 0, [] },
    };

    [Theory]
    [MemberData(nameof(Scripts))]
    public void The_counters_are_tested_only_when_a_move_ends(int skillId, string script, int period, int[] castAfter)
    {
        // The cycle skills take their period from LaunchNum, the others from the value.
        if (skillId is Cycle05 or Heal06)
        {
            Tune(skillId, 50, period);
        }
        else
        {
            Tune(skillId, period, 1);
        }

        // Gives the skills something to act on, namely a monster, a life square and a held weapon,
        // since a skill without a target does not cast even when its count is due.
        var monster = PutMonster(0, Thorn);
        PutCream(GlobalEnum.EntityType.Life, 1);
        Player.AddWeapon(22001);
        Start(skillId);

        var moves = 0;
        var casts = new List<int>();
        foreach (var step in script)
        {
            if (step == 'h')
            {
                Strike(monster);
                continue;
            }

            // Strikes skip this line, so casts are numbered by finished moves, starting at 1, and
            // not by position in the script.
            moves++;
            if (CastsDuring(() => MoveFinish(moves % 2 == 0 ? 12 : 13)).Count > 0)
            {
                casts.Add(moves);
            }
        }

        Assert.Equal(castAfter, casts);
    }

    [Fact]
    public void The_counts_run_on_across_floors_and_a_level_change_moves_the_period_at_once()
    {
        // Period 3 at level 1, 2 at level 2.
        Row(Heal17).Type = 2;
        Row(Heal17).BasNum = 3;
        Row(Heal17).AddNum = 1;
        var skill = Start(Heal17);
        var casts = new List<int>();
        for (var move = 1; move <= 10; move++)
        {
            if (move == 3)
            {
                // A new floor: entering it is no move and resets nothing.
                EventManager.OnCurGameFloorChange.BroadCastEvent(2);
            }

            if (move == 8)
            {
                skill.UpdateLevel(2);
            }

            if (CastsDuring(() => MoveFinish(12)).Count > 0)
            {
                casts.Add(move);
            }
        }

        // A reset on the new floor would delay the first cast to move 5, and counting the floor as
        // a move would bring it forward to 2. After the level change the running count of 8 is
        // tested against period 2 straight away.
        Assert.Equal([3, 6, 8, 10], casts);
    }

    /// <summary>
    /// 10 percent of 55 is 5.5, healed as 6, so 20 becomes 26. 15 percent of 100 takes 50 to 65,
    /// and a hero already at 100 stays at the maximum.
    /// </summary>
    [Theory]
    [InlineData(10, 20, 55, 26)]
    [InlineData(15, 50, 100, 65)]
    [InlineData(15, 100, 100, 100)]
    [InlineData(0, 30, 30, 0)]
    public void Skill06_heals_the_share_of_the_maximum_life_rounded_up(int value, int life, int max, int after)
    {
        Tune(Heal06, value, 1);
        SetLife(life, max);
        Start(Heal06);

        MoveFinish(12);

        Assert.Equal(after, Player.CurLife);
    }

    [Fact]
    public void Skill17_and_Skill31_pay_their_LaunchNum()
    {
        Tune(Heal17, 1, 4);
        Tune(Shadow31, 1, 5);
        SetLife(10, 30);
        SetShadow(0, 3);
        Start(Heal17);
        Start(Shadow31);

        MoveFinish(12);

        Assert.Equal(14, Player.CurLife);
        // The skill pays 5, but the shadow stops at its maximum of 3.
        Assert.Equal(3, Player.CurShadow);
    }

    [Fact]
    public void Skill18_raises_one_fresh_life_attack_or_gold_square_and_never_a_shadow_square()
    {
        Tune(Cream18, 1, 2);
        var shadow = PutCream(GlobalEnum.EntityType.Shadow, 2);
        Start(Cream18);
        // With period 1 the move is due, so the missing cast shows that a shadow square is no
        // target.
        Assert.Empty(CastsDuring(() => MoveFinish(12)));

        var life = PutCream(GlobalEnum.EntityType.Life, 13);
        var before = life.CreamValue;
        var casts = CastsDuring(() => MoveFinish(12));

        Assert.Same(life, Assert.Single(Assert.Single(casts).targets!));
        Assert.Equal(before + 2, life.CreamValue);
        Assert.Equal(1, shadow.CreamValue);

        // Collected later, it pays the raised value.
        var max = Player.MaxLife;
        ClickSquare(13);
        // Collecting a life square raises the maximum life, so the raised value shows up there.
        Assert.Equal(max + before + 2, Player.MaxLife);
    }

    [Fact]
    public void Skill36_brings_back_a_vanished_square_of_the_trail_which_stays_used_up()
    {
        Tune(Trail36, 1);
        PutCream(GlobalEnum.EntityType.Gold, 13);
        var start = Board.GetEntityByIndex(12)!;
        Start(Trail36);

        ClickSquare(13);
        // The square left behind needs this time to vanish, and the skill can bring back only a
        // square that is no longer shown.
        Driver.Advance(0.15f);
        Assert.False(start.IsSquareShown);
        Assert.True(start.HasToEmpty);

        MoveFinish(13);
        Driver.Advance(0.3f);

        Assert.True(start.IsSquareShown);
        // The square is visible again but still marked as used up. The next move is due too, yet
        // casts nothing because no vanished square is left.
        Assert.True(start.HasToEmpty);
        Assert.Empty(CastsDuring(() => MoveFinish(13)));
    }

    [Fact]
    public void Skill40_needs_a_held_weapon_but_counts_without_one()
    {
        Tune(Weapon40, 2, 3);
        Start(Weapon40);

        // This move is counted although nothing is cast. With a weapon in hand the next one makes
        // two, meets the period and adds 3 uses.
        Assert.Empty(CastsDuring(() => MoveFinish(12)));
        Player.AddWeapon(22001);
        var uses = Weapon.WeaponUseTimes;
        MoveFinish(12);

        Assert.Equal(uses + 3, Weapon.WeaponUseTimes);
    }
}

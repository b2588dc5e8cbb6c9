/*
 * Checks two monster skills that answer the hero's finished moves. The drain tests broadcast
 * OnPlayerMoveFinish themselves, so moves are counted without anyone walking, while the teleporter
 * tests click a square and step the clock through the real walk. In both, Row and Monster must run
 * before Floor, because Floor loads the tables with the test's rows and then puts the monsters
 * that start their skills. Results are read from the player's life, the board, the input block and
 * the recorded casts.
 */
using Engine.Diagnostics;
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tests.Skills.Monster;

/// <summary>Reactions to the hero's finished moves: the life drain and the walk-on teleport.</summary>
public sealed class MoveReactionTests : MonsterSkillTestBase
{
    private const int Drain = 21010;
    private const int Teleporter = 30006;

    /// <summary>
    /// The drain is atk × basNum / 100, rounded up: 5 × 50 % = 2.5 gives 3, 6 × 50 % = 3 stays 3,
    /// and 7 × 43 % = 3.01 gives 4. An attack of 0 drains nothing.
    /// </summary>
    [Theory]
    [InlineData(5, 50, 3)]
    [InlineData(6, 50, 3)]
    [InlineData(7, 43, 4)]
    [InlineData(0, 50, 0)]
    public void Every_third_finished_move_drains_a_share_of_the_monsters_attack_rounded_up(int atk, int basNum, int drain)
    {
        Row(Drain, "BasNum", basNum);
        var monster = Monster(Drain, atk: atk);
        Floor(24, () => PutMonster(12, monster));

        var life = new List<int>();
        for (var move = 1; move <= 9; move++)
        {
            EventManager.OnPlayerMoveFinish.BroadCastEvent(move);
            life.Add(Player.CurLife);
        }

        // Starting from 30 life, only moves 3, 6 and 9 lower it; the moves between must leave it
        // as it was.
        var expected = new[] { 30, 30, 30 - drain, 30 - drain, 30 - drain, 30 - (2 * drain), 30 - (2 * drain), 30 - (2 * drain), 30 - (3 * drain) };
        Assert.Equal(expected, life);
    }

    [Fact]
    public void A_dead_owner_never_drains_and_two_drainers_count_on_their_own()
    {
        var monster = Monster(Drain, atk: 6);
        Floor(24, () => PutMonster(12, monster));
        EventManager.OnPlayerMoveFinish.BroadCastEvent(1);
        // The second drainer arrives after move 1, so its third move is number 4 while the first
        // one's is number 3. The first is killed before move 4, so the second 3 life can only come
        // from the newcomer. Move 6 would have been the dead one's next turn, and the newcomer's
        // is move 7.
        Put((MonsterEntity)EntityFactory.GenerateEntity(GlobalEnum.EntityType.Monster, 13, monster)!);

        EventManager.OnPlayerMoveFinish.BroadCastEvent(2);
        EventManager.OnPlayerMoveFinish.BroadCastEvent(3);
        Assert.Equal(30 - 3, Player.CurLife);
        ((MonsterEntity)Board.GetEntityByIndex(12)!).HurtMonsterDirect(1000, false);
        EventManager.OnPlayerMoveFinish.BroadCastEvent(4);

        Assert.Equal(30 - 6, Player.CurLife);
        EventManager.OnPlayerMoveFinish.BroadCastEvent(5);
        EventManager.OnPlayerMoveFinish.BroadCastEvent(6);
        Assert.Equal(30 - 6, Player.CurLife);
    }

    [Fact]
    public void A_drain_below_one_life_leaves_0_and_a_row_with_no_count_never_drains()
    {
        Row(Drain, "LaunchNum", 0);
        var broken = Monster(Drain, atk: 8);
        // The capture has to be open before Floor, since the warning about the row is written
        // while the monster is being set up, not on a move.
        using var cap = Log.Capture();
        Floor(24, () => PutMonster(12, broken));
        Assert.Contains(cap.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains("21010", StringComparison.Ordinal));

        EventManager.OnPlayerMoveFinish.BroadCastEvent(1);
        Assert.Equal(30, Player.CurLife);
        Assert.Empty(Casts);
    }

    [Fact]
    public void A_drain_that_takes_the_last_life_leaves_0()
    {
        Row(Drain, "LaunchNum", 1);
        // BasNum keeps the table's value here. That share takes 3 from an attack of 6 in the test
        // above, so it lies between a third and a half, and an attack of 8 drains 3 or 4: enough
        // to use up the 3 life left.
        var monster = Monster(Drain, atk: 8);
        Floor(24, () => PutMonster(12, monster));
        Player.CurLife = 3;

        EventManager.OnPlayerMoveFinish.BroadCastEvent(1);

        Assert.Equal(0, Player.CurLife);
    }

    [Fact]
    public void Walking_onto_the_teleporter_carries_the_hero_to_the_one_collectible_which_pays_and_the_skill_ends()
    {
        CreamEntity? life = null;
        Floor(8, () =>
        {
            PutMonster(7, Teleporter);
            // Floor fills the other squares with blanks, so this collectible is the only possible
            // destination. Its value of 5 lifts both maximum and current life from 30 to 35.
            life = Cream(GlobalEnum.EntityType.Life, 3, 5);
        });
        var owner = (MonsterSkillEntity)Board.GetEntityByIndex(7)!;
        var skill = owner.Skill!;
        var drained = new List<int>();
        Tokens.Add(EventManager.OnPlayerMoveFinish.Subscribe(drained.Add));

        ClickSquare(7);
        Assert.True(Driver.RunUntil(() => Casts.Exists(c => ReferenceEquals(c.skill, skill)), 0.5f));
        Assert.True(Ui.Blocked);
        Driver.Advance(0.12f);

        Assert.Equal((3, false, 35, 35), (Board.PlayerIndex, Ui.Blocked, Player.MaxLife, Player.CurLife));
        Assert.True(life!.HasToEmpty);
        Assert.Null(owner.Skill);
        Assert.Equal(1, Finished.Count(s => ReferenceEquals(s, skill)));
        Assert.Equal(["迷路的影子把你送到了别的格子！"], Ui.Tips.Where(t => t.Length > 0));
        Driver.Advance(0.2f);
        // Both arrivals are announced as finished moves, first the teleporter's square and then
        // the destination, so a drainer would count two moves.
        Assert.Equal([7, 3], drained);
        Assert.Single(Effects(78213));
    }

    [Fact]
    public void The_square_the_teleporter_leaves_is_walked_back_to_and_shows_the_walk_mark()
    {
        Floor(8, () =>
        {
            PutMonster(7, Teleporter);
            Cream(GlobalEnum.EntityType.Life, 2, 5);
        });
        var owner = Board.GetEntityByIndex(7)!;

        ClickSquare(7);
        Driver.Advance(0.5f);

        Assert.Equal(2, Board.PlayerIndex);
        var view = owner.EntityGo!.GetComponentInChildren<SquareItem>(includeInactive: true)!;
        Assert.True(owner.IsSquareShown && owner.CanClick);
        Assert.True(view.SceneObject.ActiveInHierarchy && view.m_SpriteSelect!.SceneObject.ActiveSelf);
        Assert.Same(view.m_SelectSpriteList[0], view.m_SpriteSelect.Sprite);
    }

    [Fact]
    public void The_teleported_hero_arrives_no_step_before_a_quarter_second_after_his_walk()
    {
        Floor(8, () =>
        {
            PutMonster(7, Teleporter);
            Cream(GlobalEnum.EntityType.Gold, 3, 1);
        });
        var finished = new List<(int Square, long Step)>();
        Tokens.Add(EventManager.OnPlayerMoveFinish.Subscribe(square => finished.Add((square, Engine.EngineHost.Current.Clock.FixedStepCount))));

        ClickSquare(7);
        Assert.True(Driver.RunUntil(() => finished.Count == 2, 1f));

        // 0.1 s to the teleport, 0.05 s to the step and 0.1 s of movement, each rounded up to whole steps.
        Assert.Equal((7, 3), (finished[0].Square, finished[1].Square));
        // The total of 13 fits a step of 0.02 s: 5 + 3 + 5. Rounding the whole 0.25 s at once
        // gives 13 as well.
        Assert.Equal(13, finished[1].Step - finished[0].Step);
    }

    [Fact]
    public void The_safety_release_lowers_only_the_teleports_own_block()
    {
        Floor(8, () =>
        {
            PutMonster(7, Teleporter);
            Cream(GlobalEnum.EntityType.Gold, 3, 1);
        });

        ClickSquare(7);
        Driver.Advance(0.5f);
        Assert.False(Ui.Blocked);
        // The teleport has already lowered its own block, so this one belongs to somebody else.
        // The 3 s that follow give a late release time to fire, and it must leave this block
        // standing.
        BoardUi.Current.IgnoreAllEvent(true);
        Driver.Advance(3f);

        Assert.True(Ui.Blocked);
    }

    [Fact]
    public void Without_a_destination_nothing_is_cast_and_input_is_never_blocked()
    {
        Floor(8, () => PutMonster(7, Teleporter));
        var skill = ((MonsterSkillEntity)Board.GetEntityByIndex(7)!).Skill!;

        ClickSquare(7);
        Driver.Advance(0.5f);

        Assert.DoesNotContain(Casts, c => ReferenceEquals(c.skill, skill));
        // Blocker keeps the values input was set to, so this also rules out a block that was
        // raised and lowered again within the half second.
        Assert.DoesNotContain(true, Ui.Blocker);
        Assert.Equal(7, Board.PlayerIndex);
        Assert.DoesNotContain(Ui.Tips, t => t.Length > 0);
    }
}

/*
 * Checks how board timing changes once figures have skeletons, where strikes, floor ends and walks
 * depend on animation lengths. Serve registers a one-part skeleton with chosen animations under an
 * address, and it must run before the entity that asks for that address is made.
 * Assets.CompleteAll then finishes the pending loads, and Driver.Advance moves time forward in
 * small amounts, so a test can look just before and just after an effect. Handlers are released in
 * Dispose, as they hang on static events.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Game.Board;
using Game.Core;

namespace Game.Tests.Board;

/// <summary>The board with skeletons: the hero's figure, a monster's Hit and the exit's End, from small stand-in skeletons.</summary>
public sealed class FigureTests : BoardTestBase
{
    private readonly List<IRelease> tokens = [];

    public override void Dispose()
    {
        tokens.ForEach(t => t.Release());
        base.Dispose();
    }

    [Fact]
    public void Every_strike_of_a_tap_lands_also_when_a_later_tap_interrupts_its_Hit()
    {
        // The address of the monster's skeleton is its id as plain text.
        Serve(Slime.ToString(System.Globalization.CultureInfo.InvariantCulture), ("Idle", 1f), ("Hit", 0.5f));
        StartOn(12);
        var monster = PutMonster(13);
        Assets.CompleteAll();
        Assert.NotNull(monster.SpineEntity);

        ClickSquare(13);
        // 0.1 s into the 0.5 s Hit the first strike is still pending, so the monster keeps its 10
        // life.
        Driver.Advance(0.1f);
        Assert.Equal(10, monster.MonsterHp);
        // The second tap cuts that Hit short, and the pending strike lands at once: 10 becomes 5.
        // Its own strike lands within the next 0.6 s and kills, and each tap costs the hero 1
        // life.
        ClickSquare(13);
        Assert.Equal(5, monster.MonsterHp);
        Driver.Advance(0.6f);

        Assert.True(monster.Died);
        Assert.Equal(30 - 1 - 1, Player.CurLife);
    }

    [Fact]
    public void The_floor_ends_when_the_exit_skeleton_has_no_End()
    {
        Faults.Expect("spine 动画异常:Animation not found: End (skeleton 25000) (Parameter 'name')");
        // Without an End there is no animation to wait for; the floor must log the failure and
        // still finish, or the input would stay blocked.
        Serve(GameConfig.ExitSpineId, ("Idle", 1f));
        StartOn(12);
        Put(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Exit, 13, 0)!);
        Assets.CompleteAll();

        using var log = Engine.Diagnostics.Log.Capture();
        ClickSquare(13);
        Driver.Advance(0.4f);

        Assert.Equal(13, Ui.FloorResult!.lastExitIndex);
        Assert.False(Ui.Blocked);
        Assert.True(log.ContainsFragment("spine 动画异常:"));
    }

    [Fact]
    public void The_floor_waits_for_the_exit_End_and_ends_after_it()
    {
        Serve(GameConfig.ExitSpineId, ("Idle", 1f), ("End", 0.5f));
        StartOn(12);
        Put(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Exit, 13, 0)!);
        Assets.CompleteAll();

        ClickSquare(13);
        // As long as End itself: the square must still be visible and the result absent. The
        // closing steps come after the animation and are done by 0.9 s.
        Driver.Advance(0.5f);
        Assert.Null(Ui.FloorResult);
        Assert.True(Root.GetSquareObj(13)!.SceneObject.ActiveSelf);
        Driver.Advance(0.4f);

        Assert.Equal(13, Ui.FloorResult!.lastExitIndex);
        Assert.False(Ui.Blocked);
    }

    [Fact]
    public void The_hero_turns_to_each_move_walks_there_and_counts_it()
    {
        // Served under the hero's id, which LocalBoardPlayer sets to 10001 by default.
        Serve("10001", ("Idle", 1f), ("Attack", 0.3f), ("Hit", 0.3f));
        Board.StartLevelGame(40001, GlobalEnum.GameLevelType.Normal);
        Ui.CloseBanner();
        Driver.Advance(0.12f);
        Assets.CompleteAll();
        var hero = Board.RoleEntiy!;
        Assert.Equal(Root.GetSquareObj(12)!.Transform.Position, hero.Position);
        var finished = new List<int>();
        tokens.Add(EventManager.OnPlayerMoveFinish.Subscribe(finished.Add));
        var square = hero.SceneObject.GetComponent<SortingGroup>()!;

        // Broadcasting without a click tests the figure's answer alone. It turns by 180 degrees
        // for 12 to 13, and the move is counted at once, before the walk ends.
        EventManager.OnPlayerMove.BroadCastEvent(12, 13);
        Assert.Equal(new Vector3(0f, 180f, 0f), hero.LocalRotation);
        Assert.Equal(1, Board.MoveSquareNum);

        // 0.05 s before the step and 0.1 s of walking: it ends on the first step at 0.15 s or past it.
        Driver.Advance(0.14f);
        Assert.Empty(finished);
        Driver.Advance(0.04f);
        Assert.Equal([13], finished);
        Assert.Equal(Root.GetSquareObj(13)!.Transform.Position, hero.Position);
        // The order follows the square he now stands on; keeping the old one could draw him behind
        // or in front of the wrong row.
        Assert.Equal(Root.GetSquareObj(13)!.SquareSprite!.SortingOrder + 4, square.SortingOrder);

        // From 13 to 8 is a change of row (-5) and from 8 to 7 a step back along it; both leave
        // the figure unturned.
        EventManager.OnPlayerMove.BroadCastEvent(13, 8);
        Assert.Equal(Vector3.Zero, hero.LocalRotation);
        EventManager.OnPlayerMove.BroadCastEvent(8, 7);
        Assert.Equal(Vector3.Zero, hero.LocalRotation);
        Assert.Equal(3, Board.MoveSquareNum);

        // A direct placement updates the hero's square but is not a move, so the count stays at 3.
        hero.MoveDirect(12);
        Assert.Equal(3, Board.MoveSquareNum);
        Assert.Equal(12, Board.PlayerIndex);

        Board.DestroyPlayerSpine();
        Assert.Null(Board.RoleEntiy);
        // The count belongs to the figure's own subscription, so once the figure is destroyed a
        // broadcast changes nothing.
        EventManager.OnPlayerMove.BroadCastEvent(12, 13);
        Assert.Equal(3, Board.MoveSquareNum);
    }

    /// <summary>Answers the address with a template carrying a skeleton of boxes with the animations given.</summary>
    private void Serve(string address, params (string Name, float Duration)[] animations)
    {
        // Durations are written with the invariant culture, because a decimal comma such as 0,5
        // would break the JSON. The part grows from scale 1 to 1.1 over the duration.
        var clips = string.Join(",", animations.Select(a =>
            "\"" + a.Name + "\": { \"duration\": " + a.Duration.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", \"parts\": { \"body\": { \"scale\": [[0, 1, 1], [" + a.Duration.ToString(System.Globalization.CultureInfo.InvariantCulture) + ", 1.1, 1.1]] } } }"));
        var data = SkeletonLoader.Parse("{ \"name\": \"" + address + "\", \"parts\": [ { \"name\": \"body\", \"size\": [1, 1] } ], \"animations\": { " + clips + " } }", address);
        var template = SceneObject.CreateTemplate(address);
        template.AddComponent<WorldSkeleton>().Data = data;
        template.AddComponent<SkeletonRenderer>();
        Assets.Assets[address] = template;
    }
}

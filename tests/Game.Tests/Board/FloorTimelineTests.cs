/*
 * Pins down the order and the moments of a floor's life: banner, generation, reveal, ready, exit
 * and result or settlement. The constructor appends each floor and move broadcast to timeline as
 * short text, so a test compares a sequence and not single flags. Time passes only through
 * Driver.Advance, and the checks sit closely on both sides of each moment, so a changed delay
 * fails here. StartFloor brings a run to its ready state, and StandBeside places the hero next to
 * a target so that one click reaches it.
 */
using Game.Board;
using Game.Core;
using Game.UI;

namespace Game.Tests.Board;

public sealed class FloorTimelineTests : BoardTestBase
{
    private readonly List<string> timeline = [];
    private readonly List<IRelease> tokens = [];

    public FloorTimelineTests()
    {
        tokens.Add(EventManager.OnGameFloorInit.Subscribe(() => timeline.Add("init")));
        tokens.Add(EventManager.OnCurGameFloorChange.Subscribe(floor => timeline.Add("change " + floor)));
        tokens.Add(EventManager.OnCurGameFloorEnd.Subscribe(floor => timeline.Add("end " + floor)));
        tokens.Add(EventManager.OnPrePlayerMove.Subscribe(to => timeline.Add("pre " + to)));
        tokens.Add(EventManager.OnPlayerMove.Subscribe((from, to) => timeline.Add("move " + from + ">" + to)));
    }

    public override void Dispose()
    {
        tokens.ForEach(t => t.Release());
        base.Dispose();
    }

    [Fact]
    public void A_run_starts_with_the_banner_then_generates_reveals_and_declares_the_floor_ready()
    {
        Board.StartLevelGame(40001, GlobalEnum.GameLevelType.Normal);
        Assert.Equal(1, Ui.Banner!.mFloor);
        // Generation waits for the banner to close; until then the board has no entities.
        Assert.Empty(Board.SquareEntityDict);

        Ui.CloseBanner();
        Assert.Equal(25, Board.SquareEntityDict.Count);
        Assert.Contains("UIBattlePanel", Ui.Opened);
        // The hero's start square is still hidden when the entities already exist.
        Assert.False(Root.GetSquareObj(12)!.SceneObject.ActiveSelf);

        Driver.Advance(0.1f);
        var shown = Board.SquareEntityDict.Values.Where(e => e.EntityType != GlobalEnum.EntityType.Empty);
        Assert.All(shown, e => Assert.True(e.IsSquareShown));
        Assert.Empty(timeline);

        // 0.1 + 1.16 = 1.26 s after the banner nothing is announced yet; at 1.30 s both events
        // have come, init before change.
        Driver.Advance(1.16f);
        Assert.Empty(timeline);
        Driver.Advance(0.04f);
        Assert.Equal(["init", "change 1"], timeline);
        Assert.Equal(1.0f, Root.GetSquareObj(12)!.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void The_exit_ends_the_floor_in_order_even_without_its_skeleton()
    {
        StartFloor();
        var exit = StepNextTo(GlobalEnum.EntityType.Exit);
        var from = Board.PlayerIndex;
        // Drops the start-up events and sounds, so only those of the exit are compared.
        timeline.Clear();
        Sounds.Clear();

        ClickSquare(exit);
        Assert.True(Ui.Blocked);
        // A plain exit broadcasts the move without the pre-move question, unlike an exit uncovered
        // under a monster.
        Assert.Equal(["move " + from + ">" + exit], timeline.Where(t => t.StartsWith("move") || t.StartsWith("pre")));
        Assert.Equal(exit, Board.PlayerIndex);

        Driver.Advance(0.08f);
        Assert.DoesNotContain("end 1", timeline);
        Driver.Advance(0.04f);
        Assert.Contains("end 1", timeline);
        Assert.Equal([GlobConstPath.GirdExit], Sounds.Where(s => s == GlobConstPath.GirdExit));
        // At 0.12 s the hero's figure is gone while the entities remain, so handlers of the end
        // event can still read the board.
        Assert.Null(Board.RoleEntiy);
        Assert.NotEmpty(Board.SquareEntityDict);
        Assert.True(Ui.Blocked);

        // By 0.28 s the board is cleared, the result is shown and the input is free again.
        Driver.Advance(0.16f);
        Assert.Empty(Board.SquareEntityDict);
        Assert.Equal(exit, Ui.FloorResult!.lastExitIndex);
        Assert.False(Ui.Blocked);
        Assert.All(Enumerable.Range(0, 25), i => Assert.False(Root.GetSquareObj(i)!.SceneObject.ActiveSelf));
    }

    [Fact]
    public void The_last_floor_of_a_maze_ends_in_the_settlement_with_the_next_maze_unlocked()
    {
        StartFloor();
        // Each pass must clear the old floor before asking for the next. Seven passes lead from
        // floor 1 to floor 8; the reveal is not waited for, as the entities exist once the banner
        // closes.
        for (var floor = 2; floor <= 8; floor++)
        {
            Board.ResetEntitys();
            Board.NextFloor(12);
            Ui.CloseBanner();
        }

        Assert.True(Board.IsLastFloor());
        var exit = Board.MonsterEntityList.Cast<MonsterEntity>().FirstOrDefault(m => m.IsHideExit);
        Assert.NotNull(exit);
        // Strong enough to kill with the first blow, so the first click uncovers the exit and the
        // second one leaves by it.
        Player.Atk = 1000;
        Player.CurShadow = 0;
        StandBeside(exit.Index);
        ClickSquare(exit.Index);
        Assert.True(exit.ExitShown);
        ClickSquare(exit.Index);
        Assert.True(Ui.Blocked);
        Driver.Advance(0.5f);

        // The last floor skips the usual floor result and goes to the settlement instead.
        Assert.Null(Ui.FloorResult);
        Assert.Equal(GlobalEnum.AccountType.LevelSucceed, Ui.Account!.PanelData.AccountType);
        Assert.Contains(40002, Player.UnlockedMazes);
        Assert.Equal([40001], Player.FinishedMazes);
        Assert.Equal(0, Board.CurFloorId);
        Assert.False(Ui.Blocked);
    }

    private void StartFloor()
    {
        Board.StartLevelGame(40001, GlobalEnum.GameLevelType.Normal);
        Ui.CloseBanner();
        // Past the 1.30 s at which the floor is declared ready.
        Driver.Advance(1.4f);
    }

    /// <summary>Puts the hero beside a square of the kind, on a square of his own.</summary>
    private int StepNextTo(GlobalEnum.EntityType type)
    {
        var target = Board.SquareEntityDict.Values.First(e => e.EntityType == type).Index;
        StandBeside(target);
        return target;
    }

    private void StandBeside(int target)
    {
        // Rows are five squares wide, so the left neighbour is taken except in the first column:
        // 13 gives 12, while 10 gives 11, since 9 lies in the row above.
        var beside = target % 5 > 0 ? target - 1 : target + 1;
        // The old entity is reset before its entry is overwritten, as afterwards the dictionary no
        // longer leads to it.
        Board.SquareEntityDict[beside].ReSetEntity();
        var start = (StartEntity)EntityFactory.GenerateEntity(GlobalEnum.EntityType.Start, beside, 0)!;
        Board.SquareEntityDict[beside] = start;
        start.InitEntity();
        start.EntityGo!.SetActive(true);
        Board.PlayerIndex = beside;
        Board.MoveSquareNum = 0;
    }
}

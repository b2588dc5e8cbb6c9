using Engine.Diagnostics;
using Engine.Input;
using Engine.Randomness;
using Game.Board;
using Game.Core;
using Game.Tests.Core;
using Game.UI;

namespace Game.Tests.Board;

/// <summary>
/// A bot plays whole runs of maze 40001 in the main scene, headless, tapping squares through the
/// pointer as a player would, until the maze is cleared or the hero is defeated.
/// </summary>
public sealed class RunBotTests : CoreTestBase
{
    private const float TapPause = 0.25f;
    private const float RunLimit = 900f;

    public RunBotTests()
    {
        MainSquareDataMgr.Instance.ForgetRun();
        BoardPlayer.Current = Player = new LocalBoardPlayer();
        Driver.Host.Scenes.Register(MainScene.Name, MainScene.Build);
        Driver.Host.Scenes.Load(MainScene.Name);
        Driver.Step(2);
    }

    private LocalBoardPlayer Player { get; }

    private static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    private static RunPanels Panels => RunPanels.Current!;

    public override void Dispose()
    {
        MainSquareDataMgr.Instance.ForgetRun();
        BoardPlayer.Reset();
        BoardUi.Reset();
        Game.Skills.SkillBoard.Reset();
        base.Dispose();
    }

    [Theory]
    [InlineData(1u)]
    [InlineData(17u)]
    [InlineData(2026u)]
    public void A_seeded_run_of_the_first_maze_ends_in_its_settlement_without_a_failure(uint seed)
    {
        using var log = Log.Capture();
        Rng.Shared.Seed(seed);
        Panels.Main!.StartRun();
        var floors = new HashSet<int>();
        var taps = 0;
        var elapsed = 0f;
        while (!Panels.Account!.IsOpen && elapsed < RunLimit)
        {
            if (Board.CurLevelTable is { } row)
            {
                floors.Add(row.Floor);
            }

            if (Act())
            {
                taps++;
            }

            Driver.Advance(TapPause);
            elapsed += TapPause;
        }

        var failures = log.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
        Assert.True(Panels.Account.IsOpen, Describe() + "no settlement after " + elapsed + " s, " + taps + " taps, floor " + Board.GetCurFloorNum() + ", life " + Player.CurLife);
        Assert.Empty(failures);
        if (Panels.Account.Kind == GlobalEnum.AccountType.LevelSucceed)
        {
            Assert.Equal(8, floors.Count);
            Assert.Contains(40002, Player.UnlockedMazes);
        }
        else
        {
            Assert.Equal(0, Player.CurLife);
        }

        // Taking the settlement goes back to the main screen with the board torn down.
        Panels.Account.Take();
        Driver.Advance(0.6f);
        Assert.True(Panels.Main!.IsOpen);
        Assert.Empty(Board.SquareEntityDict);
    }

    /// <summary>One decision: a panel's button, a refresh, or a tap on the best reachable square.</summary>
    private bool Act()
    {
        var dialog = UIManager.Instance?.GetPanel<UIConfirmPanel>() is { } shown && UIManager.Instance.IsOpen(shown) ? shown : null;
        dialogSeen = dialog is null ? 0 : dialogSeen + 1;

        // A second defeat while the dialog shows closes it and opens it again: answer the settled one.
        if (dialog is { } confirm && dialogSeen >= 3)
        {
            // The defeat: revive once per run with the video, then give up.
            var param = (UIConfirmOpenParam)confirm.OpenParam!;
            var revive = !revived;
            revived = true;
            confirm.Close(revive ? param.mBtnRightCallback : param.mBtnCancelCallback);
            return true;
        }

        if (Panels.FloorResult!.IsOpen)
        {
            Panels.FloorResult.Next();
            return true;
        }

        if (Panels.Shop!.IsOpen)
        {
            Panels.Shop.Leave();
            return true;
        }

        if (Panels.IsIgnoringEvents || Panels.FloorChange!.IsOpen || Board.SquareEntityDict.Count == 0)
        {
            return false;
        }

        if (Choose() is { } target)
        {
            Tap(target);
            return true;
        }

        Panels.Battle!.Refresh();
        return false;
    }

    private bool revived;
    private int dialogSeen;

    private static string Describe() =>
        "hero " + Board.PlayerIndex + " blocked " + Panels.IsIgnoringEvents + " banner " + Panels.FloorChange!.IsOpen + " result " + Panels.FloorResult!.IsOpen
        + " shop " + Panels.Shop!.IsOpen + " fresh " + Board.CurFreshTimes + "\n"
        + string.Join("\n", Board.SquareEntityDict.Values.OrderBy(e => e.Index).Select(e => e.Index + " " + e.GetType().Name + " click=" + e.CanClick + " shown=" + e.IsSquareShown + " used=" + e.HasToEmpty
            + (e is MonsterEntity m ? " hp=" + m.MonsterHp + " drop=" + m.DropShown + " exit=" + m.ExitShown + " hides=" + m.IsHideExit : ""))) + "\n";

    private static EntityBase? Choose()
    {
        EntityBase? best = null;
        var bestScore = int.MinValue;
        foreach (var entity in Board.SquareEntityDict.Values)
        {
            if (!entity.CanClick || !entity.IsSquareShown || entity.Index == Board.PlayerIndex)
            {
                continue;
            }

            var score = Score(entity);
            if (score > bestScore)
            {
                best = entity;
                bestScore = score;
            }
        }

        return best;
    }

    private static int Score(EntityBase entity) => entity switch
    {
        ExitEntity => 50,
        MonsterEntity { ExitShown: true } => 50,
        MonsterEntity { DropShown: true, HasToEmpty: false } => 90,
        MonsterEntity { Died: false } monster when monster.MonsterType == GlobalEnum.MonsterType.Invisibility => 20,
        MonsterEntity { Died: false } monster => 10 + Math.Max(0, 40 - monster.MonsterHp),
        CreamEntity { HasToEmpty: false } => 100,

        // Back over squares already taken: towards the nearest square that still holds something.
        _ => -DistanceToFresh(entity.Index),
    };

    private static int DistanceToFresh(int index)
    {
        var best = 99;
        foreach (var other in Board.SquareEntityDict.Values)
        {
            if (!other.HasToEmpty && other.EntityType != GlobalEnum.EntityType.Empty && other.Index != index)
            {
                best = Math.Min(best, Math.Abs((other.Index / 5) - (index / 5)) + Math.Abs((other.Index % 5) - (index % 5)));
            }
        }

        return best;
    }

    private static void Tap(EntityBase entity)
    {
        var world = MainScene.SquareCentre(entity.Index);
        var screen = Engine.Rendering.Camera.Main!.WorldToScreen(world);
        InputState.Current.PointerDown(screen);
        InputState.Current.PointerUp(screen);
    }
}

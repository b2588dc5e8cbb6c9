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


    public override void Dispose()
    {
        MainSquareDataMgr.Instance.ForgetRun();
        BoardPlayer.Reset();
        BoardUi.Reset();
        Game.Skills.SkillBoard.Reset();
        Game.Skills.SkillDataMgr.Instance.Shutdown();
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
        // The main screen's start, for a player without a profile: the screen closes, the run starts.
        UIManager.Instance!.GetPanel<UIMainPanel>()!.Close(null);
        BattleManager.Instance!.StartGameLevel(MainSquareDataMgr.FirstMazeId, GlobalEnum.GameLevelType.Normal);
        var floors = new HashSet<int>();
        var taps = 0;
        var elapsed = 0f;
        while (Open<UIAccountPanel>() is null && elapsed < RunLimit)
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

        // Failures caught at the engine's boundaries and in the game's callbacks; the monster skills not
        // built yet log their own absence, which is no failure of the run.
        var failures = log.Entries.Where(e => e.Level == LogLevel.Error && (e.Message.Contains("Exception", StringComparison.Ordinal) || e.Message.Contains("异常", StringComparison.Ordinal)))
            .Select(e => e.Message).ToList();
        var account = Open<UIAccountPanel>();
        Assert.True(account is not null, Describe() + "no settlement after " + elapsed + " s, " + taps + " taps, floor " + Board.GetCurFloorNum() + ", life " + Player.CurLife);
        Assert.Empty(failures);
        if (((UIAccountPanelParam)account!.OpenParam!).PanelData.AccountType == GlobalEnum.AccountType.LevelSucceed)
        {
            Assert.Equal(8, floors.Count);
            Assert.Contains(40002, Player.UnlockedMazes);
        }
        else
        {
            Assert.Equal(0, Player.CurLife);
        }

        // Taking the settlement goes back to the main screen with the board torn down.
        Press(((AccountPanelEntity)account.BaseEntity!).GetBtn);
        Driver.Advance(1f);
        Assert.NotNull(Open<UIMainPanel>());
        Assert.Empty(Board.SquareEntityDict);
    }

    /// <summary>One decision: a panel's button, a refresh, or a tap on the best reachable square.</summary>
    private bool Act()
    {
        var dialog = Open<UIConfirmPanel>();
        dialogSeen = dialog is null ? 0 : dialogSeen + 1;

        // A second defeat while the dialog shows closes it and opens it again: answer the settled one.
        if (dialog is not null && dialogSeen >= 3)
        {
            // The defeat: revive once per run with the video, then give up.
            var entity = (UIConfirmPanelEntity)dialog.BaseEntity!;
            Press(revived ? entity.m_BtnCancel : entity.m_BtnVideo);
            revived = true;
            return true;
        }

        if (Open<UIFloorResaultPanel>() is { } result)
        {
            Press(((UIFloorResaultPanelEntity)result.BaseEntity!).mBtnNext);
            return true;
        }

        // A killed boss offers its skills; this bot takes none.
        if (Open<UISkillDropPanel>() is { } drop)
        {
            Press(((UISkillDropPanelEntity)drop.BaseEntity!).mBtnClose);
            return true;
        }

        if (Open<UIGameShopPanel>() is { } shop)
        {
            Press(((GameShopPanelEntity)shop.BaseEntity!).NextBtn);
            return true;
        }

        if (dialog is not null || UIManager.Instance!.IsIgnoringEvents || Open<UIFloorChangePanel>() is not null || Board.SquareEntityDict.Count == 0)
        {
            return false;
        }

        if (Choose() is { } target)
        {
            Tap(target);
            return true;
        }

        // Stuck on used-up squares: refill the charges as the first maze does for free, and refresh.
        if (Board.CurFreshTimes < 1)
        {
            Board.ChangeFreshTimes(3);
        }

        Board.ChangeFreshTimes(-1);
        Board.HasRefresh = true;
        Board.ReFreshToEmptyEntitys();
        return false;
    }

    private static T? Open<T>()
        where T : UIBasePanel =>
        UIManager.Instance?.GetPanel<T>() is { } panel && UIManager.Instance.IsOpen(panel) && panel.PanelObject is { ActiveInHierarchy: true } ? panel : null;

    private static void Press(UIButton? button) =>
        button?.SceneObject.GetComponent<UIEvent>()?.OnPointerClick(Engine.Events.PointerRouter.Current.EventData);

    private bool revived;
    private int dialogSeen;

    private static string Describe() =>
        "hero " + Board.PlayerIndex + " blocked " + UIManager.Instance!.IsIgnoringEvents + " banner " + (Open<UIFloorChangePanel>() is not null)
        + " result " + (Open<UIFloorResaultPanel>() is not null) + " fresh " + Board.CurFreshTimes + " panels " + string.Join(",", UIManager.PanelStack) + "\n"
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

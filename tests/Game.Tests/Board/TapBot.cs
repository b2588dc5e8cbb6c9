using Engine.Diagnostics;
using Engine.Input;
using Engine.Randomness;
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.UI;

namespace Game.Tests.Board;

/// <summary>
/// Plays whole runs in the main scene, tapping squares through the pointer as a player would, until the
/// maze is cleared or the hero is defeated, then takes the settlement back to the main screen.
/// </summary>
internal sealed class TapBot(HeadlessDriver driver, IBoardPlayer player)
{
    private const float TapPause = 0.25f;

    private bool revived;
    private int dialogSeen;

    /// <summary>Seconds of play after which a run counts as stuck.</summary>
    public float RunLimit { get; set; } = 900f;

    private static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    /// <summary>Starts the maze on the main screen and plays it to its settlement; null when it never comes.</summary>
    public RunOutcome Play(int maze, uint seed)
    {
        Rng.Shared.Seed(seed);
        revived = false;
        dialogSeen = 0;
        var type = Game.Tables.TableManager.Instance!.GetTableById<Game.Tables.GameMazeTable>(maze)!.Type == 1
            ? GlobalEnum.GameLevelType.Challenges
            : GlobalEnum.GameLevelType.Normal;

        // The main screen's start: the screen closes, the run starts.
        UIManager.Instance!.GetPanel<UIMainPanel>()!.Close(null);
        BattleManager.Instance!.StartGameLevel(maze, type);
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

            driver.Advance(TapPause);
            elapsed += TapPause;
        }

        var account = Open<UIAccountPanel>();
        if (account is null)
        {
            return new RunOutcome(null, floors.Count, Describe() + "no settlement after " + elapsed + " s, " + taps + " taps, floor "
                + Board.GetCurFloorNum() + ", life " + player.CurLife);
        }

        var data = ((UIAccountPanelParam)account.OpenParam!).PanelData;

        // Taking the settlement goes back to the main screen with the board torn down.
        Press(((AccountPanelEntity)account.BaseEntity!).GetBtn);
        driver.Advance(1f);
        return new RunOutcome(data, floors.Count, "");
    }

    /// <summary>
    /// Plays every maze, the endless one included, for <paramref name="seeds"/> seeds from 1, one run
    /// after another; gives each run that got stuck, logged an error or marked a square wrongly.
    /// </summary>
    public List<string> Soak(int seeds, Action<string> report, params string[] expectedErrors)
    {
        // GAME_SOAK_MAZES (ids, comma separated) and GAME_SOAK_FROM (the first seed) narrow a soak down.
        var only = Environment.GetEnvironmentVariable("GAME_SOAK_MAZES")?.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse).ToList();
        var first = uint.TryParse(Environment.GetEnvironmentVariable("GAME_SOAK_FROM"), out var from) ? from : 1u;
        var mazes = only ?? Game.Tables.TableManager.Instance!.GetTables<Game.Tables.GameMazeTable>()!.Select(r => r.Id).ToList();
        var problems = new List<string>();
        var runs = 0;
        for (var seed = first; seed < first + seeds; seed++)
        {
            foreach (var maze in mazes)
            {
                using var log = Log.Capture();
                var outcome = Play(maze, seed);
                runs++;
                var failures = Failures(log, expectedErrors);
                failures.AddRange(MarkProblems);
                MarkProblems.Clear();
                if (outcome.Settlement is { LevelId: 0 })
                {
                    failures.Add("a settlement of no floor");
                }

                if (outcome.Settlement is null || failures.Count > 0)
                {
                    var problem = "maze " + maze + " seed " + seed + " (run " + runs + "): "
                        + (outcome.Settlement is null ? "stuck\n" + outcome.Stuck : string.Join(" | ", failures.Distinct()));
                    problems.Add(problem);
                    report(problem);
                }

                // A stuck run leaves its board behind: start the next one from the main screen.
                if (outcome.Settlement is null)
                {
                    Board.BackToMain();
                    driver.Advance(1f);
                }
            }
        }

        report(runs + " runs, " + problems.Count + " with a problem");
        return problems;
    }

    /// <summary>Errors logged by the game, but for the lines (by their exact text) it writes at error level on purpose.</summary>
    public static List<string> Failures(LogCapture log, params string[] expected) =>
        log.Entries.Where(e => e.Level == LogLevel.Error && !expected.Contains(e.Message, StringComparer.Ordinal))
            .Select(e => e.Message).ToList();

    /// <summary>One decision: a panel's button, a refresh, or a tap on the best reachable square.</summary>
    private bool Act()
    {
        // A video on its way answers by itself; a second request would cancel it.
        if (Game.Online.AD_CSJ_Manager.Instance.IsWaiting)
        {
            return false;
        }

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

        if (Open<UIHelpPanel>() is { } help)
        {
            Press(((UISimplePanelEntity)help.BaseEntity!).m_BtnClose);
            return true;
        }

        // A diamond mine's box, and the popups it or a chest leads to.
        if (Open<UIBoxPanel>() is { } box)
        {
            Press(((UIBoxPanelEntity)box.BaseEntity!).GetRewardBtn);
            return true;
        }

        if (Open<UIGetRewardPanel>() is { } reward)
        {
            Press(((UIGetRewardEntity)reward.BaseEntity!).CloseBtn);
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

        CheckMarks();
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

    /// <summary>Where a square's mark disagrees with the rule: beside the hero (or at the weapon's reach for a live monster), shown, not a blank.</summary>
    public List<string> MarkProblems { get; } = [];

    private void CheckMarks()
    {
        var p = Board.PlayerIndex;
        foreach (var entity in Board.SquareEntityDict.Values)
        {
            var view = entity.EntityGo?.GetComponentInChildren<SquareItem>(includeInactive: true);
            if (view?.m_SpriteSelect is not { } select || !entity.IsSquareShown)
            {
                continue;
            }

            var (rows, columns) = (Math.Abs((entity.Index / 5) - (p / 5)), Math.Abs((entity.Index % 5) - (p % 5)));
            var line = rows == 0 ? columns : columns == 0 ? rows : 0;
            var reach = player.AtkDistanceIncrease;
            var expected = entity.EntityType != GlobalEnum.EntityType.Empty
                && (line == 1 || (line > 1 && line == reach && entity is MonsterEntity { Died: false }));
            var marked = view.SceneObject.ActiveInHierarchy && select.SceneObject.ActiveSelf;
            if ((marked != expected || entity.CanClick != expected) && MarkProblems.Count < 5)
            {
                MarkProblems.Add("square " + entity.Index + " " + entity.GetType().Name + " hero " + p + " reach " + reach + " marked " + marked
                    + " click " + entity.CanClick + " expected " + expected + (entity is MonsterEntity m ? " hp " + m.MonsterHp + " drop " + m.DropShown + " exit " + m.ExitShown : ""));
            }
        }
    }

    private static T? Open<T>()
        where T : UIBasePanel =>
        UIManager.Instance?.GetPanel<T>() is { } panel && UIManager.Instance.IsOpen(panel) && panel.PanelObject is { ActiveInHierarchy: true } ? panel : null;

    private static void Press(UIButton? button) =>
        button?.SceneObject.GetComponent<UIEvent>()?.OnPointerClick(Engine.Events.PointerRouter.Current.EventData);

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

/// <summary>The settlement a run reached (null when it never came), the floors it saw, and what the board looked like if stuck.</summary>
internal sealed record RunOutcome(AccountData? Settlement, int Floors, string Stuck);

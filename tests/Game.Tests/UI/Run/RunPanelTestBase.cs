using Engine.Diagnostics;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Tables;
using Game.UI;

namespace Game.Tests.UI.Run;

/// <summary>
/// The main scene headless: the shipped tables and panel templates, the panel manager, the run root
/// with its 25 squares (whose start opens the main screen), and a logged-in player.
/// </summary>
public abstract class RunPanelTestBase : UITestBase
{
    protected RunPanelTestBase()
    {
        MainSquareDataMgr.Instance.ForgetRun();
        RunComponents.RegisterAll();
        TableManager.Instance!.Init();
        BoardPlayer.Reset();
        BoardUi.Current = new PanelBoardUi();
    }

    protected static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    protected BattleManager? Root { get; private set; }

    public override void Dispose()
    {
        MainSquareDataMgr.Instance.ForgetRun();
        BoardPlayer.Reset();
        BoardUi.Reset();
        Game.Skills.SkillBoard.Reset();
        base.Dispose();
    }

    /// <summary>Logs the player in, builds the run root and steps until the main screen shows.</summary>
    protected UIMainPanel StartScene(NetPlayerInfo? record = null, bool login = true)
    {
        if (login)
        {
            Login(record ?? new NetPlayerInfo { guid = "g-1", isFirstLogin = true });
        }

        Root = MainScene.BuildBoard();
        Assert.True(Driver.RunUntil(() => Manager.GetPanel<UIMainPanel>() is { PanelObject: not null }, 3f), "the main screen never showed");
        Settle();
        return Manager.GetPanel<UIMainPanel>()!;
    }

    /// <summary>From the main screen: picks the maze (its mode first), taps start and steps until the first floor is ready.</summary>
    protected UIBattlePanel StartMaze(UIMainPanel main, int mazeId)
    {
        if (mazeId == GlobConstPath.EndLessMazeId)
        {
            Tap(main.Entity!.mToggleChallenges!);
        }

        EventManager.OnChangeGameLevel.BroadCastEvent(mazeId, -1);
        Tap(main.Entity!.StartBtn!);
        Assert.True(RunUntilShown<UIBattlePanel>(), "no battle panel");
        Assert.True(Driver.RunUntil(() => Board.SquareEntityDict.Count == 25, 3f));
        Driver.Advance(1.5f);
        CloseDialog<UIHelpPanel>();
        return Shown<UIBattlePanel>()!;
    }

    /// <summary>Taps the close button of a plain dialog when it shows (the first floor's help, the boss's drop).</summary>
    protected bool CloseDialog<T>()
        where T : SimpleDialogPanel
    {
        if (Shown<T>() is not { } dialog)
        {
            return false;
        }

        Settle();
        Tap(((UISimplePanelEntity)dialog.BaseEntity!).m_BtnClose!);
        Assert.True(Driver.RunUntil(() => Shown<T>() is null, 1f));
        return true;
    }

    protected T? Shown<T>()
        where T : UIBasePanel =>
        Manager.GetPanel<T>() is { } panel && Manager.IsOpen(panel) ? panel : null;

    protected bool RunUntilShown<T>(float seconds = 5f)
        where T : UIBasePanel => Driver.RunUntil(() => Shown<T>() is not null, seconds);

    protected static List<string> ErrorsOf(LogCapture capture) =>
        capture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
}

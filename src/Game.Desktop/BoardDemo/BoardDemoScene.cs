using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Desktop.BoardDemo;

/// <summary>
/// The scene behind --board-demo: the main scene with a run of maze 40001 started at once for a new
/// hero, on a fixed seed, and one struck monster's number floating once the floor is ready.
/// No login: it shows the board for the window test.
/// </summary>
public sealed class BoardDemoScene : Component
{
    public const string SceneName = "BoardDemo";
    public const string Option = "--board-demo";
    public const ulong Seed = 2026;

    /// <summary>The hurt shown over the first monster, and when (after the run starts).</summary>
    public const int ShownHurt = 12;
    public const float NumberTime = 3.2f;
    private const float StartDelay = 0.3f;

    public static void Register(SceneManager scenes) => scenes.Register(SceneName, scene =>
    {
        MainScene.Build(scene);
        new SceneObject(SceneName).AddComponent<BoardDemoScene>();
    });

    protected override void Start()
    {
        // A new player of this process only (nothing is read from or saved to the disk or the server),
        // who has seen the help already.
        var record = new NetPlayerInfo { isFirstLogin = true };
        PlayerInfoDataMgr.Instance.InitData(record);
        record.isFirstLogin = false;
        TimeMgr.Instance?.AddTask(StartDelay, false, StartRun, false);
    }

    /// <summary>The main screen has opened by now; it closes as its start button closes it.</summary>
    private static void StartRun()
    {
        UIManager.Instance?.GetPanel<UIMainPanel>()?.Close(null);
        Rng.Shared.Seed(Seed);
        BattleManager.Instance?.StartGameLevel(GlobConstPath.FirstMazeId, GlobalEnum.GameLevelType.Normal);
        TimeMgr.Instance?.AddTask(NumberTime, false, ShowNumber, false);
    }

    /// <summary>The line naming each square's content, which the window test reads.</summary>
    public const string LayoutLine = "BoardDemo layout:";

    private static void ShowNumber()
    {
        var board = MainSquareDataMgr.Instance;
        if (board.MonsterEntityList.Count > 0)
        {
            board.ShowNumber(ShownHurt, board.MonsterEntityList[0].Index);
        }

        var squares = board.SquareEntityDict.Values.Select(e => e.Index + "=" + e.EntityType);
        Log.Info(LayoutLine + " hero=" + board.PlayerIndex + " number=" + (board.MonsterEntityList.FirstOrDefault()?.Index ?? -1) + " " + string.Join(" ", squares));
    }
}

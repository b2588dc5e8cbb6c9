using System.Numerics;
using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.UI;

/// <summary>The main screen: the game's title and the start of a run on the first maze.</summary>
public sealed class UIMainPanel : Component
{
    public const string TitleText = "迷宫棋局";
    public const string StartText = "开始冒险";
    private const float OpenActionDelay = 0.1f;

    private bool built;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open(UIMainPanelParam? param)
    {
        if (!built)
        {
            built = true;
            RunPanelKit.Label(Transform, "Title", new Vector2(0f, -500f), new Vector2(900f, 200f), TitleText, 140f);
            RunPanelKit.Button(Transform, "Start", new Vector2(0f, 300f), new Vector2(420f, 150f), StartText, RunPanelKit.ButtonColor, StartRun);
        }

        SceneObject.SetActive(true);
        if (param?.Open is { } open)
        {
            TimeMgr.Instance?.AddTask(OpenActionDelay, false, open, false);
        }
    }

    public void StartRun()
    {
        SceneObject.SetActive(false);
        BattleManager.Instance?.StartGameLevel(MainSquareDataMgr.FirstMazeId, GlobalEnum.GameLevelType.Normal);
    }
}

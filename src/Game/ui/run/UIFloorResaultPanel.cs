using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Board;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The floor result: the floor cleared and the squares moved, with the next floor (through the mystery
/// shop when the floor's row has one) or a replay of the floor from its start.
/// </summary>
public sealed class UIFloorResaultPanel : Component
{
    public const string TitleText = "第{0}层 通过";
    public const string MovesText = "移动 {0} 格";
    public const string NextText = "下一层";
    public const string RestartText = "重玩本层";

    private TextLabel? title;
    private TextLabel? moves;
    private int lastExitIndex;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open(UIFloorResaultPanelParam param)
    {
        if (title is null)
        {
            Build();
        }

        lastExitIndex = param.lastExitIndex;
        var board = MainSquareDataMgr.Instance;
        title!.Text = string.Format(CultureInfo.InvariantCulture, TitleText, board.GetCurFloorNum());
        moves!.Text = string.Format(CultureInfo.InvariantCulture, MovesText, board.MoveSquareNum);
        SceneObject.SetActive(true);
    }

    /// <summary>The next floor: the shop first when one follows this floor.</summary>
    public void Next()
    {
        SceneObject.SetActive(false);
        var board = MainSquareDataMgr.Instance;
        board.ResetEntitys();
        if (ShopFollows(board))
        {
            BoardUi.Current.OpenFloorChangePanel(new UIFloorChangePanelParam(0, () => RunPanels.Current?.OpenShop(false), true));
        }
        else
        {
            board.NextFloor(lastExitIndex);
        }
    }

    public void Restart()
    {
        SceneObject.SetActive(false);
        MainSquareDataMgr.Instance.ReStartCurFloor(lastExitIndex);
    }

    private static bool ShopFollows(MainSquareDataMgr board)
    {
        if (board.IsEndlessLevel())
        {
            return board.CurEndlessTable is { } row && row.IsShopAfter(board.CurEndLessFloorNum);
        }

        return board.CurLevelTable is { ShopId: not 0 };
    }

    private void Build()
    {
        var box = RunPanelKit.Box(Transform, "Box", Vector2.Zero, new Vector2(860f, 700f), RunPanelKit.PanelColor);
        title = RunPanelKit.Label(box.Transform, "Title", new Vector2(0f, -200f), new Vector2(800f, 140f), "", 96f);
        moves = RunPanelKit.Label(box.Transform, "Moves", new Vector2(0f, -40f), new Vector2(800f, 100f), "", 60f);
        RunPanelKit.Button(box.Transform, "Next", new Vector2(-200f, 180f), new Vector2(340f, 130f), NextText, RunPanelKit.ButtonColor, Next);
        RunPanelKit.Button(box.Transform, "Restart", new Vector2(200f, 180f), new Vector2(340f, 130f), RestartText, RunPanelKit.SecondColor, Restart);
    }
}

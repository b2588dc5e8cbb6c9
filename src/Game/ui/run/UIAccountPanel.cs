using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Board;
using Game.Core;

namespace Game.UI;

/// <summary>The maze's settlement: cleared or lost; taking it returns to the main screen.</summary>
public sealed class UIAccountPanel : Component
{
    public const string SucceedText = "迷宫通关！";
    public const string FailText = "挑战失败";
    public const string TakeText = "领取";

    private TextLabel? title;

    public bool IsOpen => SceneObject.ActiveSelf;

    public GlobalEnum.AccountType Kind { get; private set; }

    public void Open(UIAccountPanelParam param)
    {
        if (title is null)
        {
            var box = RunPanelKit.Box(Transform, "Box", Vector2.Zero, new Vector2(860f, 600f), RunPanelKit.PanelColor);
            title = RunPanelKit.Label(box.Transform, "Title", new Vector2(0f, -140f), new Vector2(800f, 140f), "", 96f);
            RunPanelKit.Button(box.Transform, "Take", new Vector2(0f, 150f), new Vector2(340f, 130f), TakeText, RunPanelKit.ButtonColor, Take);
        }

        Kind = param.Data.Kind;
        title.Text = Kind == GlobalEnum.AccountType.LevelSucceed ? SucceedText : FailText;
        SceneObject.SetActive(true);
    }

    public void Take()
    {
        SceneObject.SetActive(false);
        MainSquareDataMgr.Instance.BackToMain();
    }
}

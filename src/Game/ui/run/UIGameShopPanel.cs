using System.Numerics;
using Engine.Scenes;
using Game.Board;

namespace Game.UI;

/// <summary>The mystery shop between floors; its goods come with the shop's own panel. Leaving goes on to the next floor.</summary>
public sealed class UIGameShopPanel : Component
{
    public const string TitleText = "神秘商店";
    public const string LeaveText = "离开";

    private bool built;
    private bool isQuitJoin;

    public bool IsOpen => SceneObject.ActiveSelf;

    public void Open(bool quitJoin)
    {
        if (!built)
        {
            built = true;
            var box = RunPanelKit.Box(Transform, "Box", Vector2.Zero, new Vector2(860f, 600f), RunPanelKit.PanelColor);
            RunPanelKit.Label(box.Transform, "Title", new Vector2(0f, -160f), new Vector2(800f, 140f), TitleText, 96f);
            RunPanelKit.Button(box.Transform, "Leave", new Vector2(0f, 150f), new Vector2(340f, 130f), LeaveText, RunPanelKit.ButtonColor, Leave);
        }

        isQuitJoin = quitJoin;
        SceneObject.SetActive(true);
    }

    public void Leave()
    {
        SceneObject.SetActive(false);
        MainSquareDataMgr.Instance.LeaveShopToNextFloor(isQuitJoin);
    }
}

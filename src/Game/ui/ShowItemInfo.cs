using Engine.Events;
using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.UI;

/// <summary>Long-press information on a square: a press held 0.2 s shows the monster's name and text.</summary>
public sealed class ShowItemInfo : Component, IPointerDownHandler, IPointerUpHandler
{
    private const float PressTime = 0.2f;

    private bool shown;

    /// <summary>The monster whose record the press shows.</summary>
    public int MonsterId { get; set; }

    public void OnPointerDown(PointerEventData eventData)
    {
        HideItemInfo();
        TimeMgr.Instance?.AddTask(PressTime, false, Show, false);
    }

    public void OnPointerUp(PointerEventData eventData) => HideItemInfo();

    /// <summary>Clears the press and closes the information when it shows.</summary>
    public void HideItemInfo()
    {
        TimeMgr.Instance?.RemoveTask(Show);
        if (shown)
        {
            shown = false;
            BoardUi.Current.HideItemInfo();
        }
    }

    protected override void OnDisable() => HideItemInfo();

    private void Show()
    {
        if (!this.IsAlive())
        {
            return;
        }

        shown = true;
        BoardUi.Current.ShowMonsterInfo(MonsterId);
    }
}

using Engine.Events;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The game's button: every click plays the click sound, also when the button is not interactable.</summary>
public class UIButton : Button
{
    /// <summary>Set in the panel templates; nothing reads it.</summary>
    public int ID { get; set; }

    public override void OnPointerClick(PointerEventData eventData)
    {
        base.OnPointerClick(eventData);
        AudioMgr.Instance?.Play(GlobConstPath.BtnClick, 1f, null);
    }
}

using Engine.Events;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>A button that performs no click of its own; handlers registered on its object still run.</summary>
public sealed class UIBornButton : Button
{
    public int ID { get; set; }

    public override void OnPointerClick(PointerEventData eventData) =>
        AudioMgr.Instance?.Play("", false, 1f, null);
}

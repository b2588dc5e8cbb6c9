/*
 * Adds a click listener to the template's close button when the panel is set up and removes the
 * same one when it closes. A subclass changes what the button does by overriding OnBtnClose.
 */
using Engine.Events;

namespace Game.UI;

/// <summary>A dialog that only shows its template and closes on its close button.</summary>
public abstract class SimpleDialogPanel(string uiName, UIOpenParameterBase? param) : CenterScaleOpenPanel(uiName, param)
{
    protected UISimplePanelEntity? SimpleEntity => m_BaseEntity as UISimplePanelEntity;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        // Without a panel object there is no template, so no button to listen to.
        if (m_PanelObject is not null)
        {
            UIEvent.AddListener(SimpleEntity?.m_BtnClose?.SceneObject, PointerKind.PointerClick, OnBtnClose);
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(SimpleEntity?.m_BtnClose?.SceneObject, PointerKind.PointerClick, OnBtnClose);
    }

    protected virtual void OnBtnClose(PointerEventData eventData) => Close(null);
}

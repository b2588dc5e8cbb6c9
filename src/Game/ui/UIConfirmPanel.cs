using Engine.Events;
using Engine.Scenes;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The game's two-choice question. A tap closes the dialog and the chosen callback runs once it has
/// closed, with the dialog's handlers already gone, so a callback may ask the next question.
/// </summary>
public sealed class UIConfirmPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UIConfirmPanel, param)
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private UIConfirmPanelEntity? m_Entity;
    private UIConfirmOpenParam? m_Param;
    #pragma warning restore IDE1006

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UIConfirmPanelEntity;
        m_Param = param as UIConfirmOpenParam;

        // Asked again while it shows (two defeats in a row), the dialog keeps one handler per button.
        RemoveListeners();
        AddListeners();
        SetPanelData();
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveListeners();
    }

    private void AddListeners()
    {
        UIEvent.AddListener(ObjectOf(m_Entity?.m_BtnCancel), PointerKind.PointerClick, OnBtnClose);
        UIEvent.AddListener(ObjectOf(m_Entity?.m_BtnYes), PointerKind.PointerClick, OnBtnYes);
        UIEvent.AddListener(ObjectOf(m_Entity?.m_BtnVideo), PointerKind.PointerClick, OnBtnVideo);
        UIEvent.AddListener(ObjectOf(m_Entity?.m_BtnClose), PointerKind.PointerClick, OnCloseClick);
    }

    private void RemoveListeners()
    {
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_BtnCancel), PointerKind.PointerClick, OnBtnClose);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_BtnYes), PointerKind.PointerClick, OnBtnYes);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_BtnVideo), PointerKind.PointerClick, OnBtnVideo);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_BtnClose), PointerKind.PointerClick, OnCloseClick);
    }

    private void SetPanelData()
    {
        if (m_Entity is null || m_Param is null)
        {
            return;
        }

        SetText(m_Entity.m_TextContent, m_Param.mContent);
        SetText(m_Entity.m_TextBtnCancel, m_Param.mBtnCancelStr);
        ObjectOf(m_Entity.m_BtnVideo)?.SetActive(m_Param.mIsVedio);
        ObjectOf(m_Entity.m_BtnYes)?.SetActive(!m_Param.mIsVedio);
        SetText(m_Param.mIsVedio ? m_Entity.m_TextBtnVideo : m_Entity.m_TextBtnYes, m_Param.mBtnRightStr);
        ObjectOf(m_Entity.m_BtnClose)?.SetActive(m_Param.mShowCloseBtn);
    }

    // The callbacks are read from the parameter when the close has finished.
    private void OnBtnClose(PointerEventData eventData) => Close(() => m_Param?.mBtnCancelCallback?.Invoke());

    private void OnBtnYes(PointerEventData eventData) => Close(() => m_Param?.mBtnRightCallback?.Invoke());

    private void OnBtnVideo(PointerEventData eventData) => OnBtnYes(eventData);

    private void OnCloseClick(PointerEventData eventData) => Close(null);

    private static SceneObject? ObjectOf(Component? component) => component?.SceneObject;

    private static void SetText(Engine.UI.TextLabel? label, string? text)
    {
        if (label is not null)
        {
            label.Text = text ?? "";
        }
    }
}

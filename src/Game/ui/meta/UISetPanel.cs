/*
 * Ties the two settings held by SetPanelDataMgr to their button images and, for sound, to
 * AudioMgr. A click only sends the opposite value to the manager; RefreshSwitch and RefreshVibrate
 * then run from the change events. OnInit finds the images, hooks the buttons, subscribes and
 * applies both present values, and OnClose undoes the listeners and subscriptions. The two
 * releases are kept in fields here rather than handed to the entity.
 */
using Engine.Events;
using Engine.UI;
using Game.Core;
using Game.Player;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>
/// The sound and vibration switches. The buttons only flip the settings; the looks and the audio follow
/// the settings' change events, and every opening applies the sound setting again.
/// </summary>
public sealed class UISetPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UISetPanel, param)
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private UISetPanelEntity? m_Entity;
    #pragma warning restore IDE1006
    /// <summary>
    /// The Image components on the buttons' own scene objects, looked up in each full OnInit; null
    /// when the button or component is missing.
    /// </summary>
    private Image? switchImage;
    private Image? vibrateImage;
    private IRelease? switchRelease;
    private IRelease? vibrateRelease;

    public UISetPanelEntity? Entity => m_Entity;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UISetPanelEntity;
        switchImage = m_Entity?.SwitchBtn?.SceneObject.GetComponent<Image>();
        vibrateImage = m_Entity?.VibrateBtn?.SceneObject.GetComponent<Image>();
        UIEvent.AddListener(ObjectOf(m_Entity?.CloseBtn), PointerKind.PointerClick, OnCloseBtn);
        UIEvent.AddListener(ObjectOf(m_Entity?.SwitchBtn), PointerKind.PointerClick, OnSwitchBtn);
        UIEvent.AddListener(ObjectOf(m_Entity?.VibrateBtn), PointerKind.PointerClick, OnVibrateBtn);

        // A reopen during the close animation finishes that close first, so these are never doubled.
        switchRelease?.Release();
        vibrateRelease?.Release();
        switchRelease = EventManager.OnSetPanelSwitchChange.Subscribe(RefreshSwitch);
        vibrateRelease = EventManager.OnSetPanelVibrateChange.Subscribe(RefreshVibrate);
        // Applied by hand so that the looks are right before any change event arrives; the first
        // call also resumes or pauses the audio.
        RefreshSwitch(SetPanelDataMgr.Instance.Switch);
        RefreshVibrate(SetPanelDataMgr.Instance.Vibrate);
    }

    public void RefreshSwitch(bool on)
    {
        if (switchImage is null)
        {
            return;
        }

        // Besides the look, this method drives the audio, whereas RefreshVibrate changes its image
        // alone.
        switchImage.Sprite = LookOf(on);
        if (on)
        {
            AudioMgr.Instance?.ResumeAll();
        }
        else
        {
            AudioMgr.Instance?.PauceAll();
        }
    }

    public void RefreshVibrate(bool on)
    {
        if (vibrateImage is not null)
        {
            vibrateImage.Sprite = LookOf(on);
        }
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(ObjectOf(m_Entity?.CloseBtn), PointerKind.PointerClick, OnCloseBtn);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.SwitchBtn), PointerKind.PointerClick, OnSwitchBtn);
        UIEvent.RemoveListener(ObjectOf(m_Entity?.VibrateBtn), PointerKind.PointerClick, OnVibrateBtn);
        switchRelease?.Release();
        vibrateRelease?.Release();
        // Cleared so that the next OnInit finds nothing left to release.
        switchRelease = null;
        vibrateRelease = null;
    }

    /// <summary>
    /// Both switches borrow their sprites from the same pair of images in the entity, so a change
    /// to either image alters both.
    /// </summary>
    private Engine.Rendering.Sprite? LookOf(bool on) => on ? m_Entity?.Image_On?.Sprite : m_Entity?.Image_Off?.Sprite;

    private void OnCloseBtn(PointerEventData eventData) => Close(null);

    /// <summary>
    /// With sound on, this asks for off; the image is not touched here but in RefreshSwitch.
    /// </summary>
    private void OnSwitchBtn(PointerEventData eventData) => SetPanelDataMgr.Instance.SetSwitch(!SetPanelDataMgr.Instance.Switch);

    private void OnVibrateBtn(PointerEventData eventData) => SetPanelDataMgr.Instance.SetVibrate(!SetPanelDataMgr.Instance.Vibrate);
}

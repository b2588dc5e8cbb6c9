using Engine.Events;
using Engine.Scenes;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The long press on an item picture: held for 0.2 s it opens the item tooltip once, and the release
/// closes it. A trigger switched off mid-press forgets the press and closes the tooltip it opened.
/// </summary>
public sealed class ShowItemInfo : Component
{
    private static ShowItemInfo? pressing;

    static ShowItemInfo() => StateRegistry.Register(static () => pressing = null);

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private bool m_IsPress;
    private float m_PressTime;
    private readonly float m_ShowTime = 0.2f;
    private bool m_IsShow;
    #pragma warning restore IDE1006

    /// <summary>What the tooltip shows; the owner sets it and may replace it at any time.</summary>
    public ItemInfoParameter? ItemParameter { get; set; }

    public bool IsPress => m_IsPress;

    public bool IsShow => m_IsShow;

    /// <summary>Whether some trigger is held down now.</summary>
    public static bool HasActivePress => pressing is { m_IsPress: true } p && p.IsAlive() && p.IsActiveAndEnabled;

    /// <summary>Ends a press and closes the tooltip panel, whether or not this trigger opened it.</summary>
    public void HideItemInfo()
    {
        m_IsShow = false;
        m_IsPress = false;
        m_PressTime = 0f;
        if (pressing == this)
        {
            pressing = null;
        }

        UIManager.Instance?.GetPanel<ItemInfoPanel>()?.Close(null);
    }

    internal void OnPressDown(PointerEventData eventData)
    {
        m_IsPress = true;
        pressing = this;
    }

    internal void OnPressUp(PointerEventData eventData)
    {
        m_IsPress = false;
        HideItemInfo();
    }

    internal void ShowInfo()
    {
        m_IsShow = true;
        UIManager.Instance?.OpenPanel<ItemInfoPanel>(ItemParameter, null);
    }

    protected override void OnEnable()
    {
        UIEvent.AddListener(SceneObject, PointerKind.PointerDown, OnPressDown);
        UIEvent.AddListener(SceneObject, PointerKind.PointerUp, OnPressUp);
    }

    protected override void OnDisable()
    {
        UIEvent.RemoveListener(SceneObject, PointerKind.PointerDown, OnPressDown);
        UIEvent.RemoveListener(SceneObject, PointerKind.PointerUp, OnPressUp);

        // The release may never come now: a press left set would open a tooltip later by itself.
        if (m_IsPress || m_IsShow)
        {
            HideItemInfo();
        }
    }

    protected override void Update(float deltaTime)
    {
        if (!m_IsPress)
        {
            return;
        }

        m_PressTime += deltaTime;
        if (m_PressTime >= m_ShowTime)
        {
            if (!m_IsShow)
            {
                ShowInfo();
            }

            m_PressTime = 0f;
        }
    }
}

using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Game.Core;

namespace Game.UI;

public abstract partial class UIBasePanel
{
    private const float CallbackDelay = 0.1f;

    /// <summary>Shows the panel with the parameter: sound, order on top, mask, open animation with input blocked.</summary>
    public virtual void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        if (m_PanelObject is null || m_UIManager is null)
        {
            // Still loading: the first show takes the latest parameter.
            UpdatePendingOpen(param, callback);
            return;
        }

        // A reopen while the close animation plays: finish that close first.
        if (m_CloseSequence is { IsActive: true, IsPlaying: true } closing)
        {
            closing.Kill(complete: true);
        }

        AudioMgr.Instance?.Play(GlobConstPath.PanelOpen, 1f, null);
        m_OpenParam = param;
        if (m_BaseEntity?.ctrlCanvas is { } canvas)
        {
            canvas.SortingOrder = m_UIManager.GetPlayerIndex();
        }

        EventManager.OnPanelOpen.BroadCastEvent(m_UIName);
        m_PanelObject.SetActive(true);
        m_PanelObject.Layer = GlobalEnum.NameOf(GlobalEnum.CanvasType.UI2D)!;
        AttachTo(m_UIManager.GetRootByType(GlobalEnum.CanvasType.UI2D));
        if (Mask)
        {
            m_UIManager.SetMask(m_PanelObject.Transform);
        }

        OnShowStateChanged();
        m_OpenSequence?.Kill(complete: true);
        InitOpenTween();
        if (m_HasOpenTween && m_OpenSequence is { } open)
        {
            var manager = m_UIManager;
            manager.IgnoreAllEvent(true);
            open.OnComplete(() =>
            {
                ScheduleCallback(callback);
                manager.IgnoreAllEvent(false);
            });
            open.Play();
        }
        else
        {
            // Shown at once: an open callback is not left waiting for an animation that never plays.
            m_OpenSequence?.Kill();
            Tools.Notify(callback);
        }

        EventManager.OnUpdateResourcePanelOrder.BroadCastEvent();
    }

    /// <summary>Closes the panel; the callback runs once it has hidden (0.1 s after a close animation).</summary>
    public virtual void Close(Action? callback)
    {
        if (IsAlwaysShow || m_PanelObject is null || m_UIManager is null)
        {
            return;
        }

        // Closing during the open animation: let it finish at once so the blocker comes down.
        m_OpenSequence?.Kill(complete: true);
        m_UIManager.PopPanel(GetType().Name);
        OnClose();
        AttachTo(m_UIManager.GetRootByType(GlobalEnum.CanvasType.DisUI));
        EventManager.OnUpdateResourcePanelOrder.BroadCastEvent();
        if (m_HasCloseTween && m_CloseSequence is { } close)
        {
            close.OnComplete(() =>
            {
                ScheduleCallback(callback);
                Hide();
                OnShowStateChanged();
            });
            close.Play();
            return;
        }

        m_CloseSequence?.Kill();
        Hide();
        OnShowStateChanged();
        callback?.Invoke();
    }

    private static void ScheduleCallback(Action? callback)
    {
        if (callback is not null)
        {
            TimeMgr.Instance?.AddTask(CallbackDelay, false, () => Tools.Notify(callback), false);
        }
    }

    private void Hide()
    {
        if (m_PanelObject is null || m_UIManager is null)
        {
            return;
        }

        m_PanelObject.Layer = GlobalEnum.NameOf(GlobalEnum.CanvasType.DisUI)!;
        AttachTo(m_UIManager.GetRootByType(GlobalEnum.CanvasType.DisUI));
        m_BaseEntity?.Disabled();
        EventManager.OnPanelClose.BroadCastEvent(m_UIName);
    }

    private void AttachTo(Transform parent)
    {
        var node = m_PanelObject!.Transform;
        node.SetParent(parent, keepWorld: true);
        node.LocalPosition = Vector3.Zero;
        node.LocalScale = Vector3.One;
        node.LocalEulerAngles = Vector3.Zero;
    }
}

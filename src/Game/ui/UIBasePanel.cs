using Engine.Scenes;
using Engine.Tweens;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The logic of one panel: made once by the panel manager, its template loaded by name and cloned once,
/// then shown (<see cref="OnInit"/>) and hidden (<see cref="Close"/>) for the rest of the scene.
/// </summary>
public abstract partial class UIBasePanel : INoviceGuide
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    protected Sequence? m_OpenSequence;
    protected Sequence? m_CloseSequence;
    protected bool m_HasOpenTween;
    protected bool m_HasCloseTween;
    protected UIManager? m_UIManager;
    protected SceneObject? m_PanelObject;
    protected UIBasePanelEntity? m_BaseEntity;
    protected string m_UIName;
    protected UIOpenParameterBase? m_OpenParam;
    #pragma warning restore IDE1006

    // A callback given while the template loads, run by the first show.
    private Action? pendingCallback;

    protected UIBasePanel(string uiName, UIOpenParameterBase? param)
    {
        m_UIName = uiName;
        m_OpenParam = param;
    }

    public string UIName => m_UIName;

    public bool IsShowResource => m_BaseEntity?.m_ShowResource ?? false;

    public bool IsAlwaysShow => m_BaseEntity?.m_AlwaysShow ?? false;

    public bool Mask => m_BaseEntity?.m_Mask ?? false;

    public int SortingOrder => m_BaseEntity?.ctrlCanvas?.SortingOrder ?? 0;

    public SceneObject? PanelObject => m_PanelObject;

    public Transform? PanelTransform => m_PanelObject?.Transform;

    /// <summary>The parameter of the latest show (the first opening's until the template arrives).</summary>
    public UIOpenParameterBase? OpenParam => m_OpenParam;

    /// <summary>The view on the template's root, once the template has loaded.</summary>
    public UIBasePanelEntity? BaseEntity => m_BaseEntity;

    /// <summary>Registers the tutorial targets under the root, then starts the trigger's first open step.</summary>
    public virtual void PlayGuide(GlobalEnum.CommentType type, SceneObject? root)
    {
        if (root is not null)
        {
            GuideSystemMgr.Instance.ChangeGuideObjDicData(root);
        }

        GuideSystemMgr.Instance.PlayTriggerGuide(type);
    }

    public virtual void PlayGuideById(int guideId, SceneObject? root)
    {
        if (root is not null)
        {
            GuideSystemMgr.Instance.ChangeGuideObjDicData(root);
        }

        GuideSystemMgr.Instance.ChangeGuideDataById(guideId);
    }

    /// <summary>Starts loading the template; the manager calls it once the constructor has finished.</summary>
    internal void LoadTemplate() =>
        ResourceMgr.GetManager(LoadType.Resource)?.LoadAsset<SceneObject>(m_UIName, OnPrefabLoaded, false, () => UIManager.DropPending(this));

    /// <summary>A later opening while the template loads: its parameter is the one the first show gets.</summary>
    internal void UpdatePendingOpen(UIOpenParameterBase? param, Action? callback)
    {
        m_OpenParam = param;
        pendingCallback += callback;
    }

    protected virtual void OnClose()
    {
        InitCloseTween();
        var top = m_UIManager?.GetTopPanel();
        if (top is { IsAlwaysShow: false, Mask: true, PanelTransform: { } node })
        {
            m_UIManager!.SetMask(node);
        }
    }

    protected virtual void InitCloseTween() => m_CloseSequence = Tweening.Sequence().Paused();

    protected virtual void OnCreate()
    {
        var panel = m_PanelObject!;
        panel.SetActive(true);
        panel.Layer = GlobalEnum.NameOf(GlobalEnum.CanvasType.UI2D)!;
        if (m_BaseEntity?.ctrlCanvas is { } canvas)
        {
            canvas.WorldCamera = m_UIManager!.GetCamera();
            canvas.PixelPerfect = true;
            canvas.OverrideSorting = true;
            canvas.SortingLayerName = GlobalEnum.NameOf(GlobalEnum.EntityLayer.UI)!;
            canvas.SortingOrder = m_UIManager.GetPlayerIndex();
        }

        Tools.GetComponent<Board.AdaptUICamera>(panel);
    }

    protected virtual void InitOpenTween() => m_OpenSequence = Tweening.Sequence().Paused();

    /// <summary>Adds a tween to the open sequence, in parallel with those joined before.</summary>
    protected Sequence JoinOpenTween(Tween tween)
    {
        m_OpenSequence ??= Tweening.Sequence().Paused();
        m_OpenSequence.Insert(0f, tween);
        m_HasOpenTween = true;
        return m_OpenSequence;
    }

    protected Sequence JoinCloseTween(Tween tween)
    {
        m_CloseSequence ??= Tweening.Sequence().Paused();
        m_CloseSequence.Insert(0f, tween);
        m_HasCloseTween = true;
        return m_CloseSequence;
    }

    /// <summary>After the show steps and after hiding.</summary>
    protected virtual void OnShowStateChanged()
    {
    }

    private void OnPrefabLoaded(SceneObject? template)
    {
        if (template is null)
        {
            UIManager.DropPending(this);
            return;
        }

        m_UIManager = UIManager.Instance;
        if (m_UIManager is null)
        {
            return;
        }

        m_PanelObject = template.Clone(m_UIName, m_UIManager.GetRootByType(GlobalEnum.CanvasType.UI2D));
        m_BaseEntity = m_PanelObject.GetComponent<UIBasePanelEntity>();
        m_PanelObject.Name = m_UIName;
        m_UIManager.AddPanel(GetType(), this);
        OnCreate();
        var callback = pendingCallback;
        pendingCallback = null;
        OnInit(m_OpenParam, callback);
    }
}

using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Online;
using Game.Player;

namespace Game.UI;

/// <summary>
/// Opens, finds, stacks and clears every panel. One panel object per panel class lives for the scene:
/// made on its first opening, registered once its template has loaded, then only shown and hidden.
/// Also owns the shared dim mask, the global input blocker and the vibration gate.
/// </summary>
public sealed partial class UIManager : Singleton<UIManager>
{
    public const int SortingStep = 5;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private static Stack<string> m_PanelStack = new();
    private static Dictionary<string, UIBasePanel> m_PanelDic = new(StringComparer.Ordinal);
    private static Dictionary<string, UIBasePanel> pendingPanels = new(StringComparer.Ordinal);

    private Camera? m_UICamera;
    private Image? m_Mask;
    private Material? m_GayMaterial;
    private Transform? m_UIRoot;
    private Transform? m_DisUIRoot;
    private SceneObject? m_GlobalMask;
    private VibrateMobile? m_VibrateMobile;
    #pragma warning restore IDE1006

    static UIManager() => StateRegistry.Register(static () =>
    {
        m_PanelStack = new Stack<string>();
        m_PanelDic = new Dictionary<string, UIBasePanel>(StringComparer.Ordinal);
        pendingPanels = new Dictionary<string, UIBasePanel>(StringComparer.Ordinal);
    });

    public Material? GrayGayMaterial => m_GayMaterial;

    public Image? Mask => m_Mask;

    /// <summary>Whether the global input blocker is up.</summary>
    public bool IsIgnoringEvents => m_GlobalMask is { ActiveSelf: true };

    /// <summary>The class names of the opened panels, the most recent first.</summary>
    public static IReadOnlyCollection<string> PanelStack => m_PanelStack;

    public Camera? GetCamera() => m_UICamera;

    /// <summary>The values the scene gives the manager: UI camera, shared dim mask, gray material, input blocker.</summary>
    public void SetSceneValues(Camera? uiCamera, Image? mask, Material? grayMaterial, SceneObject? globalMask)
    {
        m_UICamera = uiCamera;
        m_Mask = mask;
        m_GayMaterial = grayMaterial;
        m_GlobalMask = globalMask;
        m_GlobalMask?.SetActive(false);
    }

    public Transform GetRootByType(GlobalEnum.CanvasType type) =>
        (type == GlobalEnum.CanvasType.DisUI ? m_DisUIRoot : m_UIRoot) ?? Transform;

    /// <summary>True unless the panel object has finished hiding (its layer is "DisUI").</summary>
    public bool IsOpen(UIBasePanel panel) =>
        panel.PanelObject is not { } o || o.Layer != GlobalEnum.NameOf(GlobalEnum.CanvasType.DisUI);

    /// <summary>Shows or hides the global input blocker: one switch, the last call wins.</summary>
    public void IgnoreAllEvent(bool ignore) => m_GlobalMask?.SetActive(ignore);

    /// <summary>Vibrates for the milliseconds given, when the player's vibration switch is on.</summary>
    public void VibrateMobile(int duration)
    {
        if (SetPanelDataMgr.Instance.Vibrate)
        {
            m_VibrateMobile?.Vibrate(duration);
        }
    }

    /// <summary>Moves the shared mask under the parent, behind its content, stretched over it.</summary>
    public void SetMask(Transform parent)
    {
        if (m_Mask is null || !m_Mask.IsAlive())
        {
            return;
        }

        Tools.SetParent(m_Mask.Transform, parent, true);
        var rect = m_Mask.RectTransform;
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.Pivot = new System.Numerics.Vector2(0.5f, 0.5f);
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        if (!m_Mask.SceneObject.ActiveSelf)
        {
            m_Mask.SceneObject.SetActive(true);
        }
    }

    protected override void Awake()
    {
        m_UIRoot = MakeRoot("UIRoot");
        m_DisUIRoot = MakeRoot("DisUIRoot");
        m_PanelStack = new Stack<string>();
        m_PanelDic = new Dictionary<string, UIBasePanel>(StringComparer.Ordinal);
        pendingPanels = new Dictionary<string, UIBasePanel>(StringComparer.Ordinal);
        m_VibrateMobile = Tools.GetComponent<VibrateMobile>(SceneObject);
        m_GlobalMask?.SetActive(false);
    }

    private Transform MakeRoot(string name)
    {
        var root = new SceneObject(name).Transform;
        Tools.SetParentKeepScale(root, Transform);
        return root;
    }
}

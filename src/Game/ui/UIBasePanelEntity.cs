using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>The view on a panel template's root: its canvas, its flags and the widgets its panel uses.</summary>
public class UIBasePanelEntity : UIFEventAutoRelease
{
    #pragma warning disable IDE1006 // the panel templates set these by name, except ctrlCanvas, m_ReferenceResolution: the design's names, bound by nothing
    public Canvas? ctrlCanvas { get; set; }
    public Vector2 m_ReferenceResolution { get; set; } = new(GameConfig.TEXADAPTPIXCEL_W, GameConfig.TEXADAPTPIXCEL_H);

    /// <summary>The panel wants the shared dim mask behind its content.</summary>
    public bool m_Mask { get; set; }

    /// <summary>The panel ignores closes and stays stacked through a clear.</summary>
    public bool m_AlwaysShow { get; set; }

    /// <summary>The resource bar places itself above this panel while it is on top.</summary>
    public bool m_ShowResource { get; set; }

    /// <summary>The node that a centre-scale dialog grows and shrinks; may be empty.</summary>
    public Transform? mCenterTrans { get; set; }
    #pragma warning restore IDE1006

    /// <summary>Releases the subscriptions, then hides the panel object.</summary>
    public override void Disabled()
    {
        base.Disabled();
        SceneObject.SetActive(false);
    }

    protected override void Awake() => ctrlCanvas ??= GetComponent<Canvas>();
}

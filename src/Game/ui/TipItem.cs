using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;
using Game.Core;

namespace Game.UI;

/// <summary>One tip line: waits, rises and vanishes, then tells its panel it is free again.</summary>
public sealed class TipItem : Component
{
    public const float HoldTime = 0.5f;
    public const float RiseTime = 0.8f;
    public const float RiseTo = 300f;

    private bool warned;

    #pragma warning disable IDE1006 // set by name from TipPanel.json
    public TextLabel? m_Tip { get; set; }
    #pragma warning restore IDE1006

    public void Show(string text, Action? callback)
    {
        if (m_Tip is not null)
        {
            m_Tip.Text = text;
        }

        Tweening.Sequence()
            .Append(Transform.LocalMoveYTo(RiseTo, RiseTime))
            .PrependInterval(HoldTime)
            .OnComplete(() =>
            {
                SceneObject.SetActive(false);
                Transform.LocalPosition = Vector3.Zero;
                Tools.Notify(callback);
            });
    }

    // A copy of a line that warned already must still warn on its own first activation.
    protected override void Awake() => warned = false;

    protected override void OnEnable()
    {
        if (!warned)
        {
            warned = true;
            Log.Warning("================== tipitem ==============");
        }
    }
}

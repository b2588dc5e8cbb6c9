using System.Numerics;
using Engine.Tweens;

namespace Game.UI;

/// <summary>A dialog whose centre grows from nothing when it opens (0.5 s, out-back) and shrinks when it closes (0.2 s).</summary>
public abstract class CenterScaleOpenPanel(string uiName, UIOpenParameterBase? param) : UIBasePanel(uiName, param)
{
    public const float OpenTime = 0.5f;
    public const float CloseTime = 0.2f;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);

        // The open tween reads its start on its first frame, so it grows from this.
        if (m_BaseEntity?.mCenterTrans is { } centre)
        {
            centre.LocalScale = Vector3.Zero;
        }
    }

    protected override void InitOpenTween()
    {
        base.InitOpenTween();
        if (m_BaseEntity?.mCenterTrans is { } centre)
        {
            JoinOpenTween(centre.ScaleTo(Vector3.One, OpenTime).SetEase(Ease.OutBack));
        }
    }

    protected override void InitCloseTween()
    {
        base.InitCloseTween();
        if (m_BaseEntity?.mCenterTrans is { } centre)
        {
            JoinCloseTween(centre.ScaleTo(Vector3.Zero, CloseTime).SetEase(Ease.Linear));
        }
    }
}

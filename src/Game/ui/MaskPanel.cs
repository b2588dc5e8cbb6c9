using System.Numerics;
using Game.Core;

namespace Game.UI;

/// <summary>
/// The forced tutorial step's overlay: the screen dimmed but for a hole over the step's target, and taps
/// passing only inside that target. A hole asked for before the template has loaded is kept and put in
/// place when the overlay first shows.
/// </summary>
public sealed class MaskPanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIMaskPanel, param)
{
    public const string BlurRate = "_BlurRate";
    public const string CenterProperty = "_Center";
    public const string Toggle = "_toggle";
    public const string Radius = "_Radius";
    public const string RectW = "_RectW";
    public const string RectH = "_RectH";

    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private MaskEntity? m_PanelEntity;
    #pragma warning restore IDE1006
    private MaskEvent.GuideData? pendingMask;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_PanelEntity = m_BaseEntity as MaskEntity;
        if (m_BaseEntity is not null)
        {
            m_BaseEntity.m_Mask = false;
        }

        if (pendingMask is { } data)
        {
            pendingMask = null;
            Mask(data);
        }
    }

    /// <summary>Sets the hole; a later call replaces it.</summary>
    public new void Mask(MaskEvent.GuideData data)
    {
        if (m_PanelEntity is null)
        {
            pendingMask = data;
            return;
        }

        var material = m_PanelEntity.MaskMat;
        data.BlurOffset = material?.GetFloat(BlurRate) ?? 0f;
        if (m_PanelEntity.MaskEvent is { } filter)
        {
            filter.SetTarget(data);
        }

        if (material is null)
        {
            return;
        }

        material.SetVector(CenterProperty, new Vector4(data.CenterPos.X, data.CenterPos.Y, 0f, 0f));
        if (data.MaskType != GlobalEnum.MaskType.Circle)
        {
            material.SetFloat(Toggle, 0f);
            material.SetFloat(RectW, data.Rect.X);
            material.SetFloat(RectH, data.Rect.Y);
        }
        else
        {
            material.SetFloat(Radius, data.Rect.X);
            material.SetInt(Toggle, 1);
        }
    }
}

using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Game.Board;

/// <summary>Fits a panel to the screen: match the height on screens wider than the layout, else the width.</summary>
public sealed class AdaptUICamera : Component
{
    private const float LayoutAspect = GameConfig.TEXADAPTPIXCEL_W / GameConfig.TEXADAPTPIXCEL_H;

    protected override void Awake()
    {
        if (GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.MatchWidthOrHeight = LayoutAspect < (float)Screen.Width / Screen.Height ? 1f : 0f;
        }
    }
}

using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Board;

/// <summary>Fits a panel to the screen: match the height on screens wider than the layout, else the width.</summary>
public sealed class AdaptUICamera : Component
{
    private const float LayoutAspect = 1080f / 1920f;

    protected override void Awake()
    {
        if (GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.MatchWidthOrHeight = LayoutAspect < (float)Screen.Width / Screen.Height ? 1f : 0f;
        }
    }
}

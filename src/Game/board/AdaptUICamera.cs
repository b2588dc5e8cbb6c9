using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Board;

/// <summary>Sets a canvas's reference resolution and match rule once, when it is created.</summary>
public sealed class AdaptUICamera : Component
{
    protected override void Awake()
    {
        if (SceneObject.GetComponent<CanvasScaler>() is { } scaler)
        {
            scaler.ReferenceResolution = new System.Numerics.Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
            scaler.MatchWidthOrHeight = ScreenFit.CanvasMatch(Screen.Width, Screen.Height);
        }
    }
}

namespace Engine.UI;

public enum RenderMode
{
    /// <summary>Covers the screen in front of the UI camera, scaled by its canvas scaler.</summary>
    ScreenSpace,

    /// <summary>Lives in the world with its object's transform (labels on the board).</summary>
    WorldSpace,
}

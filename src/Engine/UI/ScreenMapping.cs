using System.Numerics;
using Engine.Rendering;

namespace Engine.UI;

/// <summary>
/// World to reference-screen pixels through a camera; without one, the eye sits at the origin at
/// 100 pixels per unit, as the drawing does.
/// </summary>
public static class ScreenMapping
{
    public const float DefaultPixelsPerUnit = 100f;

    public static float PixelsPerUnit(Camera? camera) => camera?.PixelsPerUnit ?? DefaultPixelsPerUnit;

    public static Vector2 WorldToScreen(Camera? camera, Vector3 world) =>
        camera is not null
            ? camera.WorldToScreen(world)
            : new Vector2((world.X * DefaultPixelsPerUnit) + (Screen.Width * 0.5f), (Screen.Height * 0.5f) - (world.Y * DefaultPixelsPerUnit));

    public static Vector3 ScreenToWorld(Camera? camera, Vector2 screen) =>
        camera is not null
            ? camera.ScreenToWorld(screen)
            : new Vector3((screen.X - (Screen.Width * 0.5f)) / DefaultPixelsPerUnit, ((Screen.Height * 0.5f) - screen.Y) / DefaultPixelsPerUnit, 0f);

    /// <summary>Where the camera looks, in world units.</summary>
    public static Vector3 Eye(Camera? camera) => camera?.Transform.Position ?? Vector3.Zero;
}

using System.Numerics;
using Engine.Scenes;

namespace Engine.Rendering;

/// <summary>
/// An orthographic camera over the reference screen: half the screen's height spans
/// <see cref="OrthographicSize"/> units (9.6 gives 100 pixels per unit at 1920 pixels).
/// </summary>
public sealed class Camera : Component
{
    public const float DefaultOrthographicSize = 9.6f;

    public float OrthographicSize { get; set; } = DefaultOrthographicSize;

    public Color Background { get; set; } = Color.FromBytes(40, 30, 24);

    /// <summary>The first active camera in the loaded scenes.</summary>
    public static Camera? Main => EngineHost.Current.Scenes.FindFirstActive<Camera>();

    public float PixelsPerUnit => Screen.Height * 0.5f / OrthographicSize;

    public Vector2 WorldToScreen(Vector3 world)
    {
        var eye = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector2(((world.X - eye.X) * ppu) + (Screen.Width * 0.5f), (Screen.Height * 0.5f) - ((world.Y - eye.Y) * ppu));
    }

    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var eye = Transform.Position;
        var ppu = PixelsPerUnit;
        return new Vector3(((screen.X - (Screen.Width * 0.5f)) / ppu) + eye.X, (((Screen.Height * 0.5f) - screen.Y) / ppu) + eye.Y, 0f);
    }
}

using System.Numerics;

namespace Engine.Rendering;

/// <summary>What a renderer needs while drawing: the backend and the world camera.</summary>
public sealed class DrawContext
{
    internal DrawContext()
    {
    }

    public IRenderer Renderer { get; internal set; } = null!;

    public Camera? Camera { get; internal set; }

    /// <summary>World to screen pixels; the identity mapping scaled at 100 px per unit when there is no camera.</summary>
    public Vector2 WorldToScreen(Vector3 world) =>
        Camera is not null
            ? Camera.WorldToScreen(world)
            : new Vector2((world.X * 100f) + (Screen.Width * 0.5f), (Screen.Height * 0.5f) - (world.Y * 100f));

    public float PixelsPerUnit => Camera?.PixelsPerUnit ?? 100f;
}

/*
 * Implements the drawing calls as counters, with textured and solid quads sharing Quads, and
 * copies text into TextLog when a list is set.
 */
using System.Numerics;

namespace Engine.Rendering;

/// <summary>Draws nothing and counts what it was asked to draw; the headless host uses it.</summary>
public sealed class NullRenderer : IRenderer
{
    public int Quads { get; private set; }

    public int Texts { get; private set; }

    public List<string>? TextLog { get; set; }

    public void DrawQuad(Texture texture, RectF source, in Quad corners, Color tint, Material? material) => Quads++;

    public void FillQuad(in Quad corners, Color color) => Quads++;

    public void DrawText(string text, Vector2 position, float pixelSize, Color color)
    {
        Texts++;
        TextLog?.Add(text);
    }

    public void PushClip(RectF screenRect)
    {
    }

    public void PopClip()
    {
    }

    /// <summary>
    /// Clears the two counters but leaves TextLog as it is, so its entries stay across resets.
    /// </summary>
    public void ResetCounts()
    {
        Quads = 0;
        Texts = 0;
    }
}

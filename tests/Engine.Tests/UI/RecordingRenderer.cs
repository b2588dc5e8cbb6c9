/*
 * Takes the place of a drawing renderer in tests: nothing is drawn, and the calls are kept for
 * inspection. Calls holds drawing and clip changes in one sequence, while Texts and Quads keep the
 * full values of their own kind.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Tests.UI;

/// <summary>Keeps every drawing call in order, as text, so tests can read what was drawn where.</summary>
public sealed class RecordingRenderer : IRenderer
{
    public List<string> Calls { get; } = [];

    public List<(string Text, Vector2 Position, float Size, Color Color)> Texts { get; } = [];

    public List<(Quad Quad, Color Color, string? Texture, Material? Material)> Quads { get; } = [];

    public void DrawQuad(Texture texture, RectF source, in Quad corners, Color tint, Material? material)
    {
        Quads.Add((corners, tint, texture.Path, material));
        Calls.Add("quad " + texture.Path);
    }

    public void FillQuad(in Quad corners, Color color)
    {
        // Null texture and material mark a plain fill.
        Quads.Add((corners, color, null, null));
        Calls.Add("fill " + Bounds(corners));
    }

    public void DrawText(string text, Vector2 position, float pixelSize, Color color)
    {
        Texts.Add((text, position, pixelSize, color));
        Calls.Add("text " + text);
    }

    public void PushClip(RectF screenRect) => Calls.Add("clip " + Format(screenRect));

    public void PopClip() => Calls.Add("unclip");

    public static string Bounds(Quad q) => Format(q.Bounds);

    /// <summary>
    /// Rounds to whole numbers in the invariant culture, such as 20,0,1040,100, so expected strings
    /// match whatever the machine's locale.
    /// </summary>
    private static string Format(RectF r) => FormattableString.Invariant($"{r.X:0},{r.Y:0},{r.Width:0},{r.Height:0}");
}

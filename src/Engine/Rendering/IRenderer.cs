using System.Numerics;

namespace Engine.Rendering;

/// <summary>
/// What the engine asks of a drawing backend. Positions are screen pixels of the reference screen
/// (top-left origin, y down); corners go top-left, top-right, bottom-right, bottom-left.
/// </summary>
public interface IRenderer
{
    void DrawQuad(Texture texture, RectF source, in Quad corners, Color tint, Material? material);

    /// <summary>A solid quad, for panels, masks and placeholders.</summary>
    void FillQuad(in Quad corners, Color color);

    /// <summary>One line of text with its top-left at <paramref name="position"/>, <paramref name="pixelSize"/> tall.</summary>
    void DrawText(string text, Vector2 position, float pixelSize, Color color);

    /// <summary>Restricts drawing to a screen rectangle until the matching pop.</summary>
    void PushClip(RectF screenRect);

    void PopClip();
}

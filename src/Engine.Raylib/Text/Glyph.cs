namespace Engine.Raylib.Text;

/// <summary>
/// One glyph in the atlas at the atlas's base size: texture coordinates, the quad's size and offset from
/// the pen (top of the line), the advance, and which face drew it.
/// </summary>
public readonly record struct Glyph(
    float U0,
    float V0,
    float U1,
    float V1,
    float Width,
    float Height,
    float OffsetX,
    float OffsetY,
    float Advance,
    byte Face);

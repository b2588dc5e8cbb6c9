namespace Engine.Raylib.Text;

/// <summary>Receives laid-out glyphs: a struct sink keeps the text path free of allocations.</summary>
public interface IGlyphSink
{
    /// <summary>A glyph whose quad has its top-left at (<paramref name="x"/>, <paramref name="y"/>) and is <paramref name="scale"/> times its base size.</summary>
    void Glyph(in Glyph glyph, float x, float y, float scale);
}

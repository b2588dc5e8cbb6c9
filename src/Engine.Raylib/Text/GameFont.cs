/*
 * Turns the content folder's fonts directory into a FontSet: each listed file that loads becomes a
 * face, and the codepoint file supplies the starting glyphs.
 */
namespace Engine.Raylib.Text;

/// <summary>The game's font from its content folder: DejaVu Sans for Latin first, Droid Sans Fallback for CJK.</summary>
public static class GameFont
{
    /// <summary>
    /// Order is priority: GlyphAtlasBuilder draws a codepoint from the first face that has it.
    /// </summary>
    public static readonly string[] FaceFiles = ["DejaVuSans.ttf", "DroidSansFallbackFull.ttf"];

    public static FontSet Load(string contentRoot, int baseSize = FontSet.DefaultBaseSize)
    {
        var folder = Path.Combine(contentRoot, "fonts");
        var faces = new List<FontFace>();
        foreach (var file in FaceFiles)
        {
            var face = FontFace.Load(Path.Combine(folder, file));
            if (face is null)
            {
                Diagnostics.Log.Error("The font " + file + " is missing or unreadable; its glyphs will be blank.");
                continue;
            }

            faces.Add(face);
        }

        // No atlas is built here; FontSet does that on first use, even with an empty face list.
        return new FontSet(faces, GlyphSetFile.Load(Path.Combine(folder, GlyphSetFile.FileName)), baseSize);
    }
}

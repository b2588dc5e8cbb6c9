/*
 * Loads the font faces on first use and keeps them, so the tests share one set.
 */
using Engine.Assets;
using Engine.Raylib.Text;

namespace Engine.Raylib.Tests;

/// <summary>The game's two font files, read once for the font tests.</summary>
public static class FontFixture
{
    private static readonly Lazy<FontFace[]> Loaded = new(() =>
    {
        var folder = Path.Combine(ContentLocator.Find(), "fonts");
        return [.. GameFont.FaceFiles.Select(f => FontFace.Load(Path.Combine(folder, f)) ?? throw new FileNotFoundException(f))];
    });

    public static IReadOnlyList<FontFace> Faces => Loaded.Value;

    /// <summary>
    /// The positions rely on the order of GameFont.FaceFiles: Latin first, CJK second.
    /// </summary>
    public static FontFace Latin => Loaded.Value[0];

    public static FontFace Cjk => Loaded.Value[1];
}

using ArtGen.Drawing;

namespace ArtGen.Atlas;

/// <summary>
/// One picture of an atlas and every name it answers to. The pivot is normalised from the bottom-left;
/// the border (left, bottom, right, top, in pixels) marks nine-slice edges.
/// </summary>
public sealed class AtlasSprite(IReadOnlyList<string> names, Canvas image)
{
    public IReadOnlyList<string> Names { get; } = names;

    public Canvas Image { get; } = image;

    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    public (int Left, int Bottom, int Right, int Top) Border { get; init; }

    public int X { get; set; }

    public int Y { get; set; }
}

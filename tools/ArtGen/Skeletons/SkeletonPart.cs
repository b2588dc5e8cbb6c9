using ArtGen.Drawing;

namespace ArtGen.Skeletons;

/// <summary>
/// A part of a skeleton in its setup pose: position in world units relative to its parent (y up),
/// rotation in degrees (counter-clockwise), scale, tint and draw order. A part without a picture only
/// carries its children.
/// </summary>
public sealed class SkeletonPart(string name, Canvas? image = null)
{
    public string Name { get; } = name;

    public Canvas? Image { get; } = image;

    public string Parent { get; init; } = "";

    public float PivotX { get; init; } = 0.5f;

    public float PivotY { get; init; } = 0.5f;

    public float X { get; init; }

    public float Y { get; init; }

    public float Rotation { get; init; }

    public float ScaleX { get; init; } = 1f;

    public float ScaleY { get; init; } = 1f;

    public Rgba Color { get; init; } = Rgba.White;

    public int Order { get; init; }
}

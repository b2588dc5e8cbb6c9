using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// One drawn part of a skeleton in its setup pose. Parts draw in list order; a part follows its parent's
/// transform. A part without a sprite draws as a filled box of <see cref="Size"/> in its colour.
/// </summary>
public sealed class SkeletonPart
{
    public required string Name { get; init; }

    /// <summary>Index of the parent part, or -1 for a part on the skeleton's origin.</summary>
    public int Parent { get; init; } = -1;

    public Vector2 Position { get; init; }

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; init; }

    public Vector2 Scale { get; init; } = Vector2.One;

    public Color Color { get; init; } = Color.White;

    /// <summary>Index into <see cref="SkeletonData.Sprites"/>, or -1 for none.</summary>
    public int Sprite { get; init; } = -1;

    /// <summary>Size in units: the box of a part without a sprite, or a drawing size that overrides the sprite's own.</summary>
    public Vector2? Size { get; init; }
}

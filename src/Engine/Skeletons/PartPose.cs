/*
 * Holds the changing values of one part, which timelines overwrite and the painter reads; Setup
 * fills them by copying the part's rest values.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>The current values of one part.</summary>
public struct PartPose
{
    public Vector2 Position;
    public float Rotation;
    public Vector2 Scale;
    public Color Color;
    public int Sprite;

    public static PartPose Setup(SkeletonPart part) => new()
    {
        Position = part.Position,
        Rotation = part.Rotation,
        Scale = part.Scale,
        Color = part.Color,
        Sprite = part.Sprite,
    };
}

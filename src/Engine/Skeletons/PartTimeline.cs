/*
 * Writes one part's keyed values at a given time into a pose passed by reference. Apply hands each
 * list that has keys to KeyframeSampler and leaves the other fields as they were, while
 * LastKeyTime gives the loader a length for an animation that states none. Both count on the lists
 * being in ascending time order.
 */
using System.Numerics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>The keyed properties of one part in one animation; unkeyed properties keep their pose.</summary>
public sealed class PartTimeline
{
    public required int Part { get; init; }

    public Keyframe<Vector2>[]? Position { get; init; }

    public Keyframe<float>[]? Rotation { get; init; }

    public Keyframe<Vector2>[]? Scale { get; init; }

    public Keyframe<Color>[]? Color { get; init; }

    /// <summary>Sprite indices (-1 hides the part's sprite); stepped, never interpolated.</summary>
    public Keyframe<int>[]? Sprite { get; init; }

    /// <summary>The time of the last key of any property.</summary>
    public float LastKeyTime
    {
        get
        {
            // Starting from zero keeps the result from going negative, also when nothing is keyed.
            var last = 0f;
            last = MathF.Max(last, Last(Position));
            last = MathF.Max(last, Last(Rotation));
            last = MathF.Max(last, Last(Scale));
            last = MathF.Max(last, Last(Color));
            return MathF.Max(last, Last(Sprite));
        }
    }

    internal void Apply(ref PartPose pose, float time)
    {
        // A null list and an empty one both count as unkeyed; the sampler reads keys[0], so it
        // must not get an empty list.
        if (Position is { Length: > 0 })
        {
            pose.Position = KeyframeSampler.Sample(Position, time);
        }

        if (Rotation is { Length: > 0 })
        {
            pose.Rotation = KeyframeSampler.Sample(Rotation, time);
        }

        if (Scale is { Length: > 0 })
        {
            pose.Scale = KeyframeSampler.Sample(Scale, time);
        }

        if (Color is { Length: > 0 })
        {
            pose.Color = KeyframeSampler.Sample(Color, time);
        }

        if (Sprite is { Length: > 0 })
        {
            pose.Sprite = KeyframeSampler.Step(Sprite, time);
        }
    }

    private static float Last<T>(Keyframe<T>[]? keys) => keys is { Length: > 0 } ? keys[^1].Time : 0f;
}

/*
 * Poses a skeleton at a given time by applying its timelines in list order, so a later timeline
 * for the same part and property wins.
 */
namespace Engine.Skeletons;

/// <summary>A named animation: its length and the keyed parts.</summary>
public sealed class SkeletonClip
{
    public required string Name { get; init; }

    /// <summary>Seconds; one cycle when looping.</summary>
    public required float Duration { get; init; }

    public IReadOnlyList<PartTimeline> Timelines { get; init; } = [];

    internal void Apply(Skeleton skeleton, float time)
    {
        var poses = skeleton.Poses;
        for (var i = 0; i < Timelines.Count; i++)
        {
            var timeline = Timelines[i];
            // The unsigned cast turns -1 into 4294967295, so one comparison skips both negative
            // and too large indices.
            if ((uint)timeline.Part < (uint)poses.Length)
            {
                timeline.Apply(ref poses[timeline.Part], time);
            }
        }
    }

    public override string ToString() => Name;
}

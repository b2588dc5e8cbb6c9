namespace ArtGen.Skeletons;

/// <summary>
/// A named animation: per part and property ("x", "y", "rotation", "scaleX", "scaleY", "alpha" as a
/// factor on the part's own alpha, "tint" as a 0..1 blend toward the skeleton's tint colour), keys of
/// (time, value), eased linearly.
/// </summary>
public sealed class SkeletonAnimation(string name, float duration)
{
    public string Name { get; } = name;

    public float Duration { get; } = duration;

    public List<Timeline> Timelines { get; } = [];

    public SkeletonAnimation Key(string part, string property, params (float Time, float Value)[] keys)
    {
        Timelines.Add(new Timeline(part, property, keys));
        return this;
    }

    /// <summary>The same keys on several parts (colour does not pass from a part to its children).</summary>
    public SkeletonAnimation Key(IEnumerable<string> parts, string property, params (float Time, float Value)[] keys)
    {
        foreach (var part in parts)
        {
            Key(part, property, keys);
        }

        return this;
    }
}

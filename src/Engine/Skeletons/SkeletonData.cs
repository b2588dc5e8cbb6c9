using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>A skeleton asset: its parts in setup pose, the sprites they use and the named animations.</summary>
public sealed class SkeletonData
{
    private readonly Dictionary<string, SkeletonClip> clips;

    public SkeletonData(string name, IReadOnlyList<SkeletonPart> parts, IReadOnlyList<SkeletonClip> animations, IReadOnlyList<Sprite?>? sprites = null)
    {
        Name = name;
        Parts = parts;
        Sprites = sprites ?? [];
        Animations = animations;
        clips = new Dictionary<string, SkeletonClip>(StringComparer.Ordinal);
        foreach (var clip in animations)
        {
            clips[clip.Name] = clip;
        }
    }

    public string Name { get; }

    public IReadOnlyList<SkeletonPart> Parts { get; }

    /// <summary>The sprites parts refer to by index; a sprite that did not load is null and draws nothing.</summary>
    public IReadOnlyList<Sprite?> Sprites { get; }

    public IReadOnlyList<SkeletonClip> Animations { get; }

    public SkeletonClip? FindAnimation(string name) => clips.GetValueOrDefault(name);

    public int FindPart(string name)
    {
        for (var i = 0; i < Parts.Count; i++)
        {
            if (Parts[i].Name == name)
            {
                return i;
            }
        }

        return -1;
    }

    public override string ToString() => Name;
}

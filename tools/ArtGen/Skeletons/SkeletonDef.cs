using System.Text.Json;
using ArtGen.Atlas;
using ArtGen.Drawing;
using ArtGen.Output;

namespace ArtGen.Skeletons;

/// <summary>
/// A skeleton asset as the engine reads it: "Skeletons/&lt;name&gt;.json" (parts in draw order, parents
/// first, and keyed animations), its part pictures in "Skeletons/&lt;name&gt;.png" with the sidecar
/// "Skeletons/&lt;name&gt;.atlas.json", and a template "Templates/&lt;name&gt;.json" that plays it.
/// </summary>
public sealed class SkeletonDef(string name)
{
    public const float PixelsPerUnit = 100f;

    public string Name { get; } = name;

    public List<SkeletonPart> Parts { get; } = [];

    public List<SkeletonAnimation> Animations { get; } = [];

    /// <summary>The colour that "tint" timelines blend toward (a hit flash, say).</summary>
    public Rgba Tint { get; set; } = Palette.Coral;

    /// <summary>The sorting layer its template draws in; "UI" makes it a canvas skeleton for panels.</summary>
    public string SortingLayer { get; set; } = "Effect";

    public bool OnCanvas => SortingLayer == "UI";

    /// <summary>
    /// Set for an object strike: its template is a container of trigger parts at these offsets (in
    /// squares), each showing this skeleton, instead of a single skeleton.
    /// </summary>
    public IReadOnlyList<(int Column, int Row)>? StrikePattern { get; set; }

    public SkeletonPart Add(SkeletonPart part)
    {
        Parts.Add(part);
        return part;
    }

    public SkeletonAnimation Animation(string animationName, float duration)
    {
        var animation = new SkeletonAnimation(animationName, duration);
        Animations.Add(animation);
        return animation;
    }

    /// <summary>Parts in draw order; a part never draws before its parent, which the format needs.</summary>
    public IReadOnlyList<SkeletonPart> DrawOrder()
    {
        var ordered = Parts.OrderBy(p => p.Order).ToList();
        for (var i = 0; i < ordered.Count; i++)
        {
            var parent = ordered[i].Parent;
            if (parent.Length > 0 && ordered.FindIndex(p => p.Name == parent) is var at && (at < 0 || at > i))
            {
                throw new InvalidOperationException($"Skeleton {Name}: part {ordered[i].Name} draws before its parent {parent}.");
            }
        }

        return ordered;
    }

    public void Emit(OutputSet output, string folder)
    {
        var atlas = new AtlasBuilder(Name, PixelsPerUnit);
        foreach (var part in Parts.Where(p => p.Image is not null))
        {
            atlas.Add([part.Name], part.Image!, part.PivotX, part.PivotY);
        }

        atlas.Emit(output, folder);
        output.Add($"{folder}/{Name}.json", Json.Write(w => SkeletonWriter.Write(w, this, folder + "/" + Name)));
        output.Add($"Templates/{Name}.json", Json.Write(StrikePattern is null ? WriteTemplate : w => StrikeTemplate.Write(w, Name, StrikePattern)));
    }

    /// <summary>The setup pose painted flat (parts' setup rotations and scales are not applied), for portraits and previews.</summary>
    public Canvas Compose(int width, int height, float rootX, float rootY)
    {
        var canvas = new Canvas(width, height);
        foreach (var part in DrawOrder())
        {
            if (part.Image is null)
            {
                continue;
            }

            var (wx, wy) = WorldOf(part);
            var left = rootX + (wx * PixelsPerUnit) - (part.PivotX * part.Image.Width);
            var top = rootY - (wy * PixelsPerUnit) - ((1f - part.PivotY) * part.Image.Height);
            canvas.Draw(part.Image, (int)MathF.Round(left), (int)MathF.Round(top), part.Color.A);
        }

        return canvas;
    }

    private void WriteTemplate(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("name", Name);
        w.WriteStartArray("components");
        if (OnCanvas)
        {
            // Panel effects sit over buttons and must not take their taps.
            w.WriteStartObject();
            w.WriteString("type", "RectTransform");
            w.WriteStartArray("SizeDelta");
            w.WriteNumberValue(200);
            w.WriteNumberValue(200);
            w.WriteEndArray();
            w.WriteEndObject();
            w.WriteStartObject();
            w.WriteString("type", "CanvasSkeleton");
            w.WriteString("Data", Name);
            w.WriteString("StartingAnimation", "Idle");
            w.WriteBoolean("RaycastTarget", false);
            w.WriteEndObject();
            w.WriteEndArray();
            w.WriteEndObject();
            return;
        }

        w.WriteStartObject();
        w.WriteString("type", "SortingGroup");
        w.WriteString("SortingLayerName", SortingLayer);
        w.WriteEndObject();
        w.WriteStartObject();
        w.WriteString("type", "WorldSkeleton");
        w.WriteString("Data", Name);
        w.WriteString("StartingAnimation", "Idle");
        w.WriteEndObject();
        w.WriteStartObject();
        w.WriteString("type", "SkeletonRenderer");
        w.WriteString("SortingLayerName", SortingLayer);
        w.WriteEndObject();
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private (float X, float Y) WorldOf(SkeletonPart part)
    {
        float x = 0, y = 0;
        for (var p = part; p is not null; p = p.Parent.Length == 0 ? null : Parts.FirstOrDefault(q => q.Name == p.Parent))
        {
            x += p.X;
            y += p.Y;
        }

        return (x, y);
    }
}

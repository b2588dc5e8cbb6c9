using System.Text.Json;
using ArtGen.Atlas;
using ArtGen.Drawing;
using ArtGen.Output;

namespace ArtGen.Skeletons;

/// <summary>
/// A skeleton asset: its parts, their pictures packed into one sheet, and its animations. Written as
/// "Skeletons/&lt;name&gt;.json" beside its sheet "Skeletons/&lt;name&gt;.atlas.png" and sidecar.
/// </summary>
public sealed class SkeletonDef(string name)
{
    public const float PixelsPerUnit = 100f;

    public string Name { get; } = name;

    public List<SkeletonPart> Parts { get; } = [];

    public List<SkeletonAnimation> Animations { get; } = [];

    /// <summary>The colour that "tint" timelines blend toward (a hit flash, say).</summary>
    public Rgba Tint { get; set; } = Palette.Coral;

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

    public void Emit(OutputSet output, string folder)
    {
        var atlas = new AtlasBuilder(Name, PixelsPerUnit);
        foreach (var part in Parts.Where(p => p.Image is not null))
        {
            atlas.Add([part.Name], part.Image!, part.PivotX, part.PivotY);
        }

        atlas.Emit(output, folder, Name + ".atlas");
        output.Add($"{folder}/{Name}.json", Json.Write(Write));
    }

    private void Write(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("name", Name);
        w.WriteString("atlas", Name + ".atlas");
        w.WriteString("tint", Tint.ToHex());
        w.WriteStartArray("parts");
        foreach (var part in Parts)
        {
            w.WriteStartObject();
            w.WriteString("name", part.Name);
            w.WriteString("parent", part.Parent);
            w.WriteString("sprite", part.Image is null ? "" : part.Name);
            w.Number("x", part.X);
            w.Number("y", part.Y);
            w.Number("rotation", part.Rotation);
            w.Number("scaleX", part.ScaleX);
            w.Number("scaleY", part.ScaleY);
            w.WriteString("color", part.Color.ToHex());
            w.WriteNumber("order", part.Order);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("animations");
        foreach (var animation in Animations)
        {
            w.WriteStartObject();
            w.WriteString("name", animation.Name);
            w.Number("duration", animation.Duration);
            w.WriteStartArray("timelines");
            foreach (var timeline in animation.Timelines)
            {
                w.WriteStartObject();
                w.WriteString("part", timeline.Part);
                w.WriteString("property", timeline.Property);
                w.WriteStartArray("keys");
                foreach (var (time, value) in timeline.Keys)
                {
                    w.WriteStartArray();
                    w.Number(time);
                    w.Number(value);
                    w.WriteEndArray();
                }

                w.WriteEndArray();
                w.WriteEndObject();
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>The setup pose painted flat (parts' setup rotations and scales are not applied), for portraits and previews.</summary>
    public Canvas Compose(int width, int height, float rootX, float rootY)
    {
        var canvas = new Canvas(width, height);
        foreach (var part in Parts.OrderBy(p => p.Order))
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

    private (float X, float Y) WorldOf(SkeletonPart part)
    {
        float x = 0, y = 0;
        for (var p = part; p is not null; p = Parts.FirstOrDefault(q => q.Name == p.Parent))
        {
            x += p.X;
            y += p.Y;
            if (p.Parent.Length == 0)
            {
                break;
            }
        }

        return (x, y);
    }
}

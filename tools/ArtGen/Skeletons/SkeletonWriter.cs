/*
 * Turns a SkeletonDef into one JSON object: first the parts in their setup pose, then each
 * animation with its keyed parts. Write walks the parts in draw order both times and hands a
 * part's timelines to WritePart, which pairs up the channels. Vector and the colour branch take
 * their key times from Times and their values from Sample. Output goes straight to the caller's
 * writer, so the order of calls is the order of the JSON.
 */
using System.Text.Json;
using ArtGen.Drawing;
using ArtGen.Output;

namespace ArtGen.Skeletons;

/// <summary>
/// Writes a skeleton in the engine's format. The builders key one number at a time ("x", "scaleY",
/// "alpha", "tint"); the format keys vectors and colours, so the single channels are merged here at the
/// union of their key times, each channel sampled linearly between its own keys.
/// </summary>
public static class SkeletonWriter
{
    /// <summary>
    /// atlasPath must be the path the part pictures are emitted under, because a sprite is
    /// addressed as that path, "#" and the part's name, the name SkeletonDef.Emit gives it in the
    /// atlas.
    /// </summary>
    public static void Write(Utf8JsonWriter w, SkeletonDef skeleton, string atlasPath)
    {
        w.WriteStartObject();
        w.WriteString("name", skeleton.Name);
        w.WriteStartArray("parts");
        // DrawOrder throws when a part comes before its parent or the parent is missing; by then
        // the opening of the object has already been written.
        foreach (var part in skeleton.DrawOrder())
        {
            w.WriteStartObject();
            w.WriteString("name", part.Name);
            if (part.Parent.Length > 0)
            {
                w.WriteString("parent", part.Parent);
            }

            if (part.Image is not null)
            {
                w.WriteString("sprite", atlasPath + "#" + part.Name);
            }

            Pair(w, "position", part.X, part.Y);
            w.WritePropertyName("rotation");
            w.Number(part.Rotation);
            Pair(w, "scale", part.ScaleX, part.ScaleY);
            w.WriteString("color", "#" + part.Color.ToHex());
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartObject("animations");
        foreach (var animation in skeleton.Animations)
        {
            w.WriteStartObject(animation.Name);
            w.WritePropertyName("duration");
            w.Number(animation.Duration);
            w.WriteStartObject("parts");
            foreach (var part in skeleton.DrawOrder())
            {
                // Timelines are matched by exact part name; one that names no part of the skeleton
                // is left out of the output.
                var lines = animation.Timelines.Where(t => t.Part == part.Name).ToList();
                if (lines.Count > 0)
                {
                    w.WriteStartObject(part.Name);
                    WritePart(w, part, lines, skeleton.Tint);
                    w.WriteEndObject();
                }
            }

            w.WriteEndObject();
            w.WriteEndObject();
        }

        w.WriteEndObject();
        w.WriteEndObject();
    }

    private static void WritePart(Utf8JsonWriter w, SkeletonPart part, List<Timeline> lines, Rgba tint)
    {
        // Only the first timeline of a property counts, so keying the same part and property twice
        // does not merge the keys.
        Timeline? Line(string property) => lines.FirstOrDefault(l => l.Property == property);
        var x = Line("x");
        var y = Line("y");
        if (x is not null || y is not null)
        {
            // A channel without a timeline holds the part's setup value at each key, so animating
            // x alone leaves y where it was.
            Vector(w, "position", x, y, part.X, part.Y);
        }

        var rotation = Line("rotation");
        if (rotation is not null)
        {
            w.WriteStartArray("rotation");
            // Rotation is a single number and needs no merging, so its keys go out in the order
            // and with the times they were given.
            foreach (var (time, value) in rotation.Keys)
            {
                w.WriteStartArray();
                w.Number(time);
                w.Number(value);
                w.WriteEndArray();
            }

            w.WriteEndArray();
        }

        var sx = Line("scaleX");
        var sy = Line("scaleY");
        if (sx is not null || sy is not null)
        {
            Vector(w, "scale", sx, sy, part.ScaleX, part.ScaleY);
        }

        var alpha = Line("alpha");
        var tinted = Line("tint");
        if (alpha is not null || tinted is not null)
        {
            w.WriteStartArray("color");
            foreach (var time in Times(alpha, tinted))
            {
                var a = alpha is null ? 1f : Sample(alpha, time, 1f);
                var t = tinted is null ? 0f : Sample(tinted, time, 0f);
                // The blend toward the tint changes only the colour; alpha is then set from the
                // part's own alpha times the factor. A part at alpha 0.8 with factor 0.5 is
                // written at 0.4, whatever alpha the tint has.
                var c = part.Color.Lerp(tint, t) with { A = part.Color.A * a };
                w.WriteStartArray();
                w.Number(time);
                w.WriteStringValue("#" + c.ToHex());
                w.WriteEndArray();
            }

            w.WriteEndArray();
        }
    }

    private static void Vector(Utf8JsonWriter w, string name, Timeline? a, Timeline? b, float setupA, float setupB)
    {
        w.WriteStartArray(name);
        foreach (var time in Times(a, b))
        {
            w.WriteStartArray();
            w.Number(time);
            w.Number(a is null ? setupA : Sample(a, time, setupA));
            w.Number(b is null ? setupB : Sample(b, time, setupB));
            w.WriteEndArray();
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Rounding comes before Distinct so that times differing only by float noise become one key:
    /// 0.33333 and 0.3333 both give 0.3333. The result is ascending, and a null timeline adds
    /// nothing.
    /// </summary>
    private static IEnumerable<float> Times(Timeline? a, Timeline? b) =>
        (a?.Keys ?? []).Concat(b?.Keys ?? []).Select(k => MathF.Round(k.Time, 4)).Distinct().Order();

    /// <summary>
    /// Needs keys in ascending time. Before the first key and after the last it holds their values;
    /// the fallback serves only a timeline with no keys.
    /// </summary>
    private static float Sample(Timeline line, float time, float fallback)
    {
        var keys = line.Keys;
        if (keys.Count == 0)
        {
            return fallback;
        }

        if (time <= keys[0].Time)
        {
            return keys[0].Value;
        }

        for (var i = 1; i < keys.Count; i++)
        {
            // Of two keys at the same time, the earlier in the list answers for that exact time,
            // and later times start from the last one.
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                // With keys (0, 0) and (0.5, 1), time 0.2 gives 0 + 1 * 0.2 / 0.5 = 0.4.
                return t1 > t0 ? v0 + ((v1 - v0) * (time - t0) / (t1 - t0)) : v1;
            }
        }

        return keys[^1].Value;
    }

    private static void Pair(Utf8JsonWriter w, string name, float a, float b)
    {
        w.WriteStartArray(name);
        w.Number(a);
        w.Number(b);
        w.WriteEndArray();
    }
}

/*
 * Turns a skeleton's JSON text into SkeletonData. Load fetches the text and turns the expected
 * kinds of parse failure into a logged null, while Parse lets them through. Parts are read first
 * because animations refer to them by name, which is stored as a part index. Both passes share one
 * list of sprite names, which SpriteIndex extends as new names turn up. That list is resolved in
 * the same order after the last clip is read, so the stored indices match their sprites.
 */
using System.Numerics;
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;

namespace Engine.Skeletons;

/// <summary>
/// Reads our skeleton format (JSON): parts in draw order with their setup pose, and named animations that
/// key parts' position, rotation, scale, colour and sprite, or play a flip-book of frames on one part.
/// Sprites are named and resolved through the given lookup. See docs/ARCHITECTURE.md for the format.
/// </summary>
public static class SkeletonLoader
{
    public const string Folder = "Skeletons";

    /// <summary>Loads "Skeletons/&lt;address&gt;.json"; null (with an error logged) when missing or malformed.</summary>
    public static SkeletonData? Load(string address, Func<string, Sprite?>? sprites = null)
    {
        var text = Resources.LoadText(Folder + "/" + address);
        if (text is null)
        {
            Log.Error("skeleton not found: " + address);
            return null;
        }

        try
        {
            // Bad input surfaces as different exceptions: a missing property as
            // KeyNotFoundException, a value of the wrong JSON kind as InvalidOperationException, a
            // too short array as IndexOutOfRangeException. Exception types not listed in the
            // filter reach the caller.
            return Parse(text, address, sprites);
        }
        catch (Exception e) when (e is FormatException or JsonException or InvalidOperationException or KeyNotFoundException or IndexOutOfRangeException)
        {
            Log.Error("skeleton " + address + " is malformed: " + e.Message);
            return null;
        }
    }

    /// <summary>Builds the data; throws (<see cref="FormatException"/>, <see cref="JsonException"/> and the like) on bad input.</summary>
    public static SkeletonData Parse(string json, string fallbackName, Func<string, Sprite?>? sprites = null)
    {
        using var doc = JsonDocument.Parse(json);
        var root = doc.RootElement;
        var name = root.TryGetProperty("name", out var n) ? n.GetString() ?? fallbackName : fallbackName;
        var spriteNames = new List<string>();
        var parts = ReadParts(root, spriteNames);
        var clips = new List<SkeletonClip>();
        if (root.TryGetProperty("animations", out var animations))
        {
            foreach (var a in animations.EnumerateObject())
            {
                clips.Add(ReadClip(a.Name, a.Value, parts, spriteNames));
            }
        }

        var resolved = new Sprite?[spriteNames.Count];
        for (var i = 0; i < resolved.Length; i++)
        {
            resolved[i] = sprites?.Invoke(spriteNames[i]);
        }

        return new SkeletonData(name, parts, clips, resolved);
    }

    private static List<SkeletonPart> ReadParts(JsonElement root, List<string> spriteNames)
    {
        var parts = new List<SkeletonPart>();
        if (!root.TryGetProperty("parts", out var list))
        {
            throw new FormatException("a skeleton needs \"parts\"");
        }

        foreach (var p in list.EnumerateArray())
        {
            var partName = p.GetProperty("name").GetString() ?? throw new FormatException("a part needs a name");
            var parent = -1;
            if (p.TryGetProperty("parent", out var pe) && pe.ValueKind == JsonValueKind.String)
            {
                // Only the parts read so far are searched, so an unknown name, a later part or the
                // part itself fails. This keeps a parent's index below its child's, which lets the
                // painter place parts in a single pass.
                parent = parts.FindIndex(x => x.Name == pe.GetString());
                if (parent < 0)
                {
                    throw new FormatException("part " + partName + ": its parent must come before it");
                }
            }

            parts.Add(new SkeletonPart
            {
                Name = partName,
                Parent = parent,
                Position = p.TryGetProperty("position", out var pos) ? Vec(pos, 0) : Vector2.Zero,
                Rotation = p.TryGetProperty("rotation", out var rot) ? rot.GetSingle() : 0f,
                Scale = p.TryGetProperty("scale", out var sc) ? Vec(sc, 0) : Vector2.One,
                Color = p.TryGetProperty("color", out var c) ? Colour(c) : Color.White,
                Sprite = p.TryGetProperty("sprite", out var s) ? SpriteIndex(s, spriteNames) : -1,
                Size = p.TryGetProperty("size", out var size) ? Vec(size, 0) : null,
            });
        }

        return parts;
    }

    private static SkeletonClip ReadClip(string name, JsonElement a, List<SkeletonPart> parts, List<string> spriteNames)
    {
        var timelines = new List<PartTimeline>();
        // Stays null until something sets it; a stated duration takes precedence over the frame
        // count and the key times.
        float? duration = a.TryGetProperty("duration", out var d) ? d.GetSingle() : null;
        if (a.TryGetProperty("frames", out var frames))
        {
            var part = PartIndex(parts, frames.GetProperty("part").GetString(), name);
            var fps = frames.TryGetProperty("fps", out var f) ? f.GetSingle() : 10f;
            if (fps <= 0f)
            {
                throw new FormatException("animation " + name + ": fps must be positive");
            }

            var keys = new List<Keyframe<int>>();
            foreach (var s in frames.GetProperty("sprites").EnumerateArray())
            {
                // The count before adding is the frame's number, so at 10 fps three frames start
                // at 0, 0.1 and 0.2.
                keys.Add(new Keyframe<int>(keys.Count / fps, SpriteIndex(s, spriteNames)));
            }

            timelines.Add(new PartTimeline { Part = part, Sprite = [.. keys] });
            // Count over fps gives the last frame its full share: three frames at 10 fps last 0.3
            // seconds, not 0.2. Keyed parts read below do not lengthen a clip that has frames.
            duration ??= keys.Count / fps;
        }

        if (a.TryGetProperty("parts", out var keyed))
        {
            foreach (var p in keyed.EnumerateObject())
            {
                var part = PartIndex(parts, p.Name, name);
                var v = p.Value;
                // In a key, item 0 is the time and the value starts at item 1: [0.5, 10, 20] under
                // position means (10, 20) at 0.5 seconds. A property left out stays null, so this
                // timeline does not touch it.
                timelines.Add(new PartTimeline
                {
                    Part = part,
                    Position = v.TryGetProperty("position", out var pos) ? Keys(pos, k => Vec(k, 1)) : null,
                    Rotation = v.TryGetProperty("rotation", out var rot) ? Keys(rot, k => k[1].GetSingle()) : null,
                    Scale = v.TryGetProperty("scale", out var sc) ? Keys(sc, k => Vec(k, 1)) : null,
                    Color = v.TryGetProperty("color", out var c) ? Keys(c, k => Colour(k[1])) : null,
                    Sprite = v.TryGetProperty("sprite", out var s) ? Keys(s, k => SpriteIndex(k[1], spriteNames)) : null,
                });
            }
        }

        // Without a stated duration or frames, the length is the latest key time, such as 1.5 for
        // timelines ending at 0.8 and 1.5. DefaultIfEmpty is needed because Max throws on an empty
        // sequence.
        var length = duration ?? timelines.Select(t => t.LastKeyTime).DefaultIfEmpty(0f).Max();
        if (length < 0f)
        {
            throw new FormatException("animation " + name + ": negative duration");
        }

        return new SkeletonClip { Name = name, Duration = length, Timelines = timelines };
    }

    /// <summary>Keys are arrays whose first number is the time; sorted by time.</summary>
    private static Keyframe<T>[] Keys<T>(JsonElement list, Func<JsonElement, T> value)
    {
        var keys = new List<Keyframe<T>>();
        foreach (var k in list.EnumerateArray())
        {
            keys.Add(new Keyframe<T>(k[0].GetSingle(), value(k)));
        }

        // KeyframeSampler walks the keys forward and needs ascending times. List.Sort is not
        // stable, so keys with equal times may end up in either order.
        keys.Sort(static (a, b) => a.Time.CompareTo(b.Time));
        return [.. keys];
    }

    private static int PartIndex(List<SkeletonPart> parts, string? name, string animation)
    {
        var i = parts.FindIndex(p => p.Name == name);
        return i >= 0 ? i : throw new FormatException("animation " + animation + " keys an unknown part " + name);
    }

    private static int SpriteIndex(JsonElement e, List<string> names)
    {
        // A JSON null means no sprite, which lets a key hide the one shown before.
        if (e.ValueKind == JsonValueKind.Null)
        {
            return -1;
        }

        var s = e.GetString() ?? "";
        // A name is stored once and shared by index: with a and b listed, b gives 1 and a new c is
        // appended as 2.
        var i = names.IndexOf(s);
        if (i < 0)
        {
            names.Add(s);
            i = names.Count - 1;
        }

        return i;
    }

    /// <summary>
    /// The from index is 0 for setup values and 1 for keys, whose first item is the time. Items
    /// after the pair are ignored.
    /// </summary>
    private static Vector2 Vec(JsonElement array, int from) => new(array[from].GetSingle(), array[from + 1].GetSingle());

    private static Color Colour(JsonElement e) =>
        Color.FromHex(e.GetString() ?? "") ?? throw new FormatException("bad colour " + e.GetRawText());
}

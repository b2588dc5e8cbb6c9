using System.Text.Json;
using ArtGen.Output;

namespace ArtGen.Skeletons;

/// <summary>
/// The template of an object strike: a `TriggerCompContainer` on the root listing one `TriggerComp` per
/// part; each part sits a whole number of squares from the centre with a trigger box smaller than a
/// square, so it meets only the square under it, and shows the strike's skeleton.
/// </summary>
public static class StrikeTemplate
{
    /// <summary>The board's square pitch in world units (the main scene lays squares out at this distance).</summary>
    public const float SquarePitch = 1.9f;

    public const float BoxSize = 1.2f;

    public static void Write(Utf8JsonWriter w, string name, IReadOnlyList<(int Column, int Row)> pattern)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteStartArray("components");
        w.WriteStartObject();
        w.WriteString("type", "TriggerCompContainer");
        w.WriteStartArray("m_TriggerComps");
        for (var i = 0; i < pattern.Count; i++)
        {
            w.WriteStringValue($"{name}/Part{i}#TriggerComp");
        }

        w.WriteEndArray();
        w.WriteEndObject();
        w.WriteEndArray();
        w.WriteStartArray("children");
        for (var i = 0; i < pattern.Count; i++)
        {
            w.WriteStartObject();
            w.WriteString("name", "Part" + i);
            w.WriteStartArray("position");
            w.Number(pattern[i].Column * SquarePitch);
            w.Number(pattern[i].Row * SquarePitch);
            w.WriteNumberValue(0);
            w.WriteEndArray();
            w.WriteStartArray("components");
            Component(w, "BoxCollider2D", () =>
            {
                w.WriteStartArray("Size");
                w.Number(BoxSize);
                w.Number(BoxSize);
                w.WriteEndArray();
                w.WriteBoolean("IsTrigger", true);
            });
            Component(w, "Rigidbody2D", () => { });
            Component(w, "TriggerComp", () => { });
            Component(w, "SortingGroup", () => w.WriteString("SortingLayerName", "Effect"));
            Component(w, "WorldSkeleton", () =>
            {
                w.WriteString("Data", name);
                w.WriteString("StartingAnimation", "Idle");
            });
            Component(w, "SkeletonRenderer", () => w.WriteString("SortingLayerName", "Effect"));
            w.WriteEndArray();
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void Component(Utf8JsonWriter w, string type, Action members)
    {
        w.WriteStartObject();
        w.WriteString("type", type);
        members();
        w.WriteEndObject();
    }
}

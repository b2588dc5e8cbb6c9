/*
 * Writes two object templates as JSON, each by a method that walks its object from top to bottom.
 * The helpers write straight to the shared writer, so a call's place in the code is its place in
 * the file, and nested parts are passed as callbacks that run between an opening and its closing.
 * Links are plain strings: "Board#name" points to an atlas picture, and "Root/Child#Component"
 * points to a component on a node. Nothing here checks them, so names and links have to be changed
 * together.
 */
using System.Text.Json;
using ArtGen.Output;

namespace ArtGen.Board;

/// <summary>
/// The square view "SquareItem" and the floating number "HurtNumber" as object templates, wired to the
/// board's pictures. The game's own components (`SquareItem`, `NumberEntity`) are named with the members
/// their views bind; the engine parts (renderers, labels, the collider) carry the layout.
/// </summary>
public static class BoardTemplates
{
    /// <summary>
    /// Sprites and labels of the square share this layer, so their order numbers alone rank them.
    /// The floating number uses "Effect" instead.
    /// </summary>
    private const string Layer = "Entity";

    public static void Emit(OutputSet output)
    {
        output.Add("Templates/SquareItem.json", Json.Write(SquareItem));
        output.Add("Templates/HurtNumber.json", Json.Write(HurtNumber));
    }

    private static void SquareItem(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("name", "SquareItem");
        w.WriteStartArray("components");
        Component(w, "SquareItem", () =>
        {
            // The path repeats the names given to Child below: this one needs a child "Item" that
            // carries a SpriteRenderer. Renaming or moving a child means editing its path here.
            w.WriteString("m_SpriteRender", "SquareItem/Item#SpriteRenderer");
            // Built from the array that names the pictures in the atlas, so the names and their
            // order cannot drift apart.
            Strings(w, "m_ItemSpriteList", [.. BoardArt.ItemNames.Select(n => "Board#" + n)]);
            w.WriteString("m_SpriteSelect", "SquareItem/Select#SpriteRenderer");
            Strings(w, "m_SelectSpriteList", [.. BoardArt.SelectNames.Select(n => "Board#" + n)]);
            w.WriteString("m_TextValue", "SquareItem/Value#WorldLabel");
            w.WriteString("m_NodeMonster", "SquareItem/Monster");
            w.WriteString("m_NodeMonsterSkill", "SquareItem/MonsterSkill");
            w.WriteString("m_TextMonnsterAtk", "SquareItem/Monster/Atk#WorldLabel");
            w.WriteString("m_TextMonsterLife", "SquareItem/Monster/Life#WorldLabel");
        });

        // The view's collider is the square's art size, a little inside the 1.46 pitch.
        Component(w, "BoxCollider2D", () => Vector(w, "Size", 1.4f, 1.4f));
        w.WriteEndArray();
        w.WriteStartArray("children");
        // No sprite is named here, so the renderer's Sprite key is left out. Order numbers rise
        // from the item (1) through the select mark (3), the value and plates (4) and the
        // monster's numbers (5) to the skill badge (6).
        Child(w, "Item", true, (0f, 0.08f), () => Sprite(w, null, 1));
        Child(w, "Select", false, (0f, 0f), () => Sprite(w, "Board#" + BoardArt.SelectNames[0], 3));
        Child(w, "Value", true, (0f, -0.5f), () => Label(w, "#2df05b", 0.4f, 4));
        // A node that only groups: it has no component of its own, so switching it switches both
        // plates and numbers. Each number stands 0.08 to the right of its plate's centre, clear of
        // the motif on the plate's left.
        Child(w, "Monster", false, (0f, -0.56f), null, () =>
        {
            Child(w, "AtkPlate", true, (-0.38f, 0f), () => Sprite(w, "Board#PlateAtk", 4));
            Child(w, "Atk", true, (-0.3f, 0.01f), () => Label(w, "#ffffff", 0.3f, 5));
            Child(w, "LifePlate", true, (0.38f, 0f), () => Sprite(w, "Board#PlateLife", 4));
            Child(w, "Life", true, (0.46f, 0.01f), () => Label(w, "#ffffff", 0.3f, 5));
        });
        // The badge is 40 px, or 0.4 units, wide. Centred at 0.52 it reaches 0.72, just inside the
        // square's half width of 0.73.
        Child(w, "MonsterSkill", false, (0.52f, 0.52f), () => Sprite(w, "Board#MonsterSkill", 6));
        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void HurtNumber(Utf8JsonWriter w)
    {
        w.WriteStartObject();
        w.WriteString("name", "HurtNumber");
        w.WriteStartArray("components");
        Component(w, "SortingGroup", () =>
        {
            w.WriteString("SortingLayerName", "Effect");
            w.WriteNumber("SortingOrder", 100);
        });
        // The label sits on the root itself, so the path is the root's name alone with no child
        // part.
        Component(w, "NumberEntity", () => w.WriteString("m_TextNumber", "HurtNumber#TextNumberFont"));

        // Glyphs come from the "HurtNumber" atlas in sheet order: 0–9, +, -, k, %.
        Component(w, "TextNumberFont", () =>
        {
            w.WriteString("SortingLayerName", "Effect");
            w.WriteNumber("Size", 0.5f);
            w.WriteString("Color", "#ffffff");
        });
        w.WriteEndArray();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes one component object into the array the caller has opened. The callback runs inside
    /// that object, so it must write named properties, not bare values.
    /// </summary>
    private static void Component(Utf8JsonWriter w, string type, Action members)
    {
        w.WriteStartObject();
        w.WriteString("type", type);
        members();
        w.WriteEndObject();
    }

    /// <summary>
    /// Writes one node into an open "children" array. The component callback runs inside an array
    /// and so must write whole objects, as Sprite and Label do. The "components" key is written
    /// even when empty, while "children" appears only if a callback is given; passing Child calls
    /// there nests nodes to any depth.
    /// </summary>
    private static void Child(Utf8JsonWriter w, string name, bool active, (float X, float Y) position, Action? component, Action? children = null)
    {
        w.WriteStartObject();
        w.WriteString("name", name);
        w.WriteBoolean("active", active);
        w.WriteStartArray("position");
        w.Number(position.X);
        w.Number(position.Y);
        // Positions have three numbers; the layout is flat, so the third is fixed at 0.
        w.WriteNumberValue(0);
        w.WriteEndArray();
        w.WriteStartArray("components");
        component?.Invoke();
        w.WriteEndArray();
        if (children is not null)
        {
            w.WriteStartArray("children");
            children();
            w.WriteEndArray();
        }

        w.WriteEndObject();
    }

    /// <summary>
    /// A null sprite omits the key instead of writing a JSON null.
    /// </summary>
    private static void Sprite(Utf8JsonWriter w, string? sprite, int order) => Component(w, "SpriteRenderer", () =>
    {
        if (sprite is not null)
        {
            w.WriteString("Sprite", sprite);
        }

        w.WriteString("SortingLayerName", Layer);
        w.WriteNumber("SortingOrder", order);
    });

    private static void Label(Utf8JsonWriter w, string color, float size, int order) => Component(w, "WorldLabel", () =>
    {
        w.WriteString("Text", "");
        w.Number("Size", size);
        w.WriteString("Color", color);
        w.WriteString("SortingLayerName", Layer);
        w.WriteNumber("SortingOrder", order);
    });

    /// <summary>
    /// Writes a named array, so it has to be called while an object is open, as inside a Component
    /// callback.
    /// </summary>
    private static void Strings(Utf8JsonWriter w, string name, string[] values)
    {
        w.WriteStartArray(name);
        foreach (var value in values)
        {
            w.WriteStringValue(value);
        }

        w.WriteEndArray();
    }

    /// <summary>
    /// Writes a named pair, such as "Size": [1.4, 1.4]; like Strings, it needs an open object.
    /// </summary>
    private static void Vector(Utf8JsonWriter w, string name, float x, float y)
    {
        w.WriteStartArray(name);
        w.Number(x);
        w.Number(y);
        w.WriteEndArray();
    }
}

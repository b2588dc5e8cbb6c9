/*
 * Converts a JSON element to a requested .NET type. Convert tests the type in a fixed order: null,
 * registered converters, simple values, engine types and assets, references into the tree, arrays
 * and lists, and finally plain records. Lists call Convert again for each item, and records go
 * through MemberSettingsApplier, which returns here through TryConvert for each member. Failures
 * travel as exceptions up to TryConvert, which turns the expected kinds into a message.
 */
using System.Collections;
using System.Numerics;
using System.Text.Json;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine.Templates;

/// <summary>
/// Turns template JSON into member values: numbers, strings, bools, enums (by name or number), vectors
/// ([x, y, z] or {"x":…}), colours ("#rrggbb[aa]" or [r, g, b, a] from 0 to 1), rects, sprites
/// ("Atlas#name" or a sprite address or path), atlases, clips, materials (a shader name), references to
/// objects, transforms and components in the same tree ("Root/Icon#SpriteRenderer"), arrays and lists of
/// any of these, and plain records ({member: value}). Other engine parts add their own types with
/// <see cref="Register{T}"/>.
/// </summary>
public static class TemplateValues
{
    /// <summary>
    /// Shared by all threads; each read and write holds a lock on the dictionary itself.
    /// </summary>
    private static readonly Dictionary<Type, Func<JsonElement, TemplateContext, object?>> Custom = [];

    /// <summary>Adds a conversion for T; the converter throws <see cref="FormatException"/> with the problem when the value does not fit.</summary>
    public static void Register<T>(Func<JsonElement, TemplateContext, T?> converter)
    {
        lock (Custom)
        {
            // Registering a type again replaces its converter.
            Custom[typeof(T)] = (json, context) => converter(json, context);
        }
    }

    public static bool TryConvert(JsonElement json, Type type, TemplateContext context, out object? value, out string problem)
    {
        try
        {
            value = Convert(json, type, context);
            problem = "";
            // Exceptions outside the list below go on to the caller. A record member's throwing
            // setter, for instance, gives a TargetInvocationException, which TemplateReader logs
            // for the outer member.
            return true;
        }
        catch (Exception e) when (e is FormatException or InvalidOperationException or OverflowException or IndexOutOfRangeException or KeyNotFoundException)
        {
            value = null;
            problem = e.Message;
            return false;
        }
    }

    /// <summary>Converts or throws <see cref="FormatException"/> saying what was expected.</summary>
    public static object? Convert(JsonElement json, Type type, TemplateContext context)
    {
        var underlying = Nullable.GetUnderlyingType(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            // JSON null fits reference types and nullable value types. For a plain int or a vector
            // it is an error, not a default.
            return !type.IsValueType || underlying is not null ? null : throw Expected(type, json);
        }

        // From here a nullable type is handled as the type inside it: 5 for an int? becomes a
        // boxed int, which reflection can assign to the nullable member.
        type = underlying ?? type;
        Func<JsonElement, TemplateContext, object?>? custom;
        lock (Custom)
        {
            Custom.TryGetValue(type, out custom);
        }

        // Registered converters come before the built-in cases, so registering a type handled
        // below overrides it. The call is made outside the lock, so other threads are not held up
        // while it runs.
        if (custom is not null)
        {
            return custom(json, context);
        }

        if (type == typeof(string))
        {
            return json.ValueKind == JsonValueKind.String ? json.GetString() : throw Expected(type, json);
        }

        if (type == typeof(bool))
        {
            return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : throw Expected(type, json);
        }

        if (type.IsEnum)
        {
            return ToEnum(json, type);
        }

        if (type.IsPrimitive || type == typeof(decimal))
        {
            return ToNumber(json, type);
        }

        if (type == typeof(Vector2) || type == typeof(Vector3) || type == typeof(Vector4))
        {
            return ToVector(json, type);
        }

        if (type == typeof(Color))
        {
            return ToColor(json);
        }

        if (type == typeof(RectF))
        {
            var r = Numbers(json, 4, 4, type);
            return new RectF(r[0], r[1], r[2], r[3]);
        }

        if (type == typeof(Sprite))
        {
            return AssetReferences.Sprite(json) ?? throw new FormatException("no sprite " + json.GetRawText() + ".");
        }

        if (type == typeof(SpriteAtlas))
        {
            return AssetReferences.Atlas(Text(json, type)) ?? throw new FormatException("no atlas " + json.GetRawText() + ".");
        }

        if (type == typeof(AudioClip))
        {
            return AssetReferences.Clip(Text(json, type)) ?? throw new FormatException("no audio clip " + json.GetRawText() + ".");
        }

        if (type == typeof(Material))
        {
            return Engine.Effects.ShaderLibrary.CreateMaterial(Text(json, type));
        }

        // An interface counts as a reference only when the JSON is a string. Other JSON for an
        // interface falls through to ToRecord, which refuses it because an interface is abstract.
        if (type == typeof(SceneObject) || type == typeof(Transform) || typeof(Component).IsAssignableFrom(type) || (type.IsInterface && json.ValueKind == JsonValueKind.String))
        {
            return context.ResolveReference(Text(json, type), type);
        }

        if (type.IsArray)
        {
            var items = ToList(json, type.GetElementType()!, context);
            // The length is known only after conversion, so the items are gathered in a list and
            // copied into an array of the exact element type.
            var array = Array.CreateInstance(type.GetElementType()!, items.Count);
            items.CopyTo(array, 0);
            return array;
        }

        // Matches List<T> itself and no other collection type; those go on to ToRecord.
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            return ToList(json, type.GetGenericArguments()[0], context);
        }

        return ToRecord(json, type, context);
    }

    private static IList ToList(JsonElement json, Type element, TemplateContext context)
    {
        if (json.ValueKind != JsonValueKind.Array)
        {
            throw new FormatException("expected a list, got " + json.GetRawText() + ".");
        }

        var list = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element))!;
        var index = 0;
        foreach (var item in json.EnumerateArray())
        {
            try
            {
                list.Add(Convert(item, element, context));
            }
            catch (FormatException e)
            {
                // Adds the position to the message, counting from 0. In nested lists the prefixes
                // add up, as in "item 1: item 0: expected a Single, got true." One bad item fails
                // the whole list.
                throw new FormatException("item " + index + ": " + e.Message, e);
            }

            index++;
        }

        return list;
    }

    private static object ToRecord(JsonElement json, Type type, TemplateContext context)
    {
        // Structs pass without a declared constructor, since Activator can always make their
        // default value. Classes need a public parameterless one.
        if (json.ValueKind != JsonValueKind.Object || type.IsAbstract || (!type.IsValueType && type.GetConstructor(Type.EmptyTypes) is null))
        {
            throw new FormatException("a " + type.Name + " cannot be read from " + json.GetRawText() + ".");
        }

        // Held as object so that a struct stays in one box: the reflective setters change that
        // box, and the same box is returned. Members the JSON does not name keep the values they
        // have after construction.
        var record = Activator.CreateInstance(type)!;
        var applier = MemberSettingsApplier.For(type);
        foreach (var member in json.EnumerateObject())
        {
            // Unlike a bad list item, a bad or unknown member is only logged, and the record is
            // returned with the rest set.
            if (!applier.ApplyTo(record, member.Name, member.Value, context))
            {
                context.Error(type.Name + " has no member " + member.Name + ".");
            }
        }

        return record;
    }

    private static object ToEnum(JsonElement json, Type type)
    {
        // TryParse also accepts digits in a string, so IsDefined is needed to turn away "7" when
        // no member has that value. Names are case-sensitive.
        if (json.ValueKind == JsonValueKind.String && Enum.TryParse(type, json.GetString(), ignoreCase: false, out var named) && Enum.IsDefined(type, named))
        {
            return named;
        }

        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var number))
        {
            // Numbers are not checked against the defined members, so a combination of flags such
            // as 5 for 1 and 4 can be given this way.
            return Enum.ToObject(type, number);
        }

        throw new FormatException("expected one of " + string.Join(", ", Enum.GetNames(type)) + ", got " + json.GetRawText() + ".");
    }

    /// <summary>
    /// Integers are read as a long and then narrowed. For a byte, 200 fits, 300 throws an
    /// OverflowException that TryConvert reports, and 2.5 is refused because it is no whole number.
    /// </summary>
    private static object ToNumber(JsonElement json, Type type)
    {
        if (json.ValueKind != JsonValueKind.Number)
        {
            throw Expected(type, json);
        }

        if (type == typeof(float))
        {
            return json.GetSingle();
        }

        if (type == typeof(double))
        {
            return json.GetDouble();
        }

        if (type == typeof(decimal))
        {
            return json.GetDecimal();
        }

        // Whole numbers only for integer members: a fraction there is a data mistake.
        return json.TryGetInt64(out var whole)
            ? System.Convert.ChangeType(whole, type, System.Globalization.CultureInfo.InvariantCulture)
            : throw Expected(type, json);
    }

    private static object ToVector(JsonElement json, Type type)
    {
        var size = type == typeof(Vector2) ? 2 : type == typeof(Vector3) ? 3 : 4;
        float[] v;
        if (json.ValueKind == JsonValueKind.Object)
        {
            v = new float[size];
            string[] names = ["x", "y", "z", "w"];
            for (var i = 0; i < size; i++)
            {
                // A missing axis becomes 0, so {"y": 2} as a Vector3 is (0, 2, 0). Keys other than
                // the axis names are ignored.
                v[i] = json.TryGetProperty(names[i], out var c) ? c.GetSingle() : 0f;
            }
        }
        else
        {
            // Two numbers are enough for any vector, and Resize fills the rest with 0: [3, 4] as a
            // Vector3 is (3, 4, 0). More numbers than axes are an error.
            v = Numbers(json, 2, size, type);
            Array.Resize(ref v, size);
        }

        return size switch
        {
            2 => new Vector2(v[0], v[1]),
            3 => new Vector3(v[0], v[1], v[2]),
            _ => (object)new Vector4(v[0], v[1], v[2], v[3]),
        };
    }

    private static Color ToColor(JsonElement json)
    {
        if (json.ValueKind == JsonValueKind.String)
        {
            return Color.FromHex(json.GetString()!) ?? throw new FormatException("expected a colour \"#rrggbb\" or \"#rrggbbaa\", got " + json.GetRawText() + ".");
        }

        // Three numbers give an opaque colour: [1, 0.5, 0] gets alpha 1. The 0 to 1 range is not
        // checked here.
        var c = Numbers(json, 3, 4, typeof(Color));
        return new Color(c[0], c[1], c[2], c.Length > 3 ? c[3] : 1f);
    }

    /// <summary>
    /// Reads an array whose length lies between min and max, both included. One item that is not a
    /// number fails the whole value, and the message shows the whole array.
    /// </summary>
    private static float[] Numbers(JsonElement json, int min, int max, Type type)
    {
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() < min || json.GetArrayLength() > max)
        {
            throw Expected(type, json);
        }

        var values = new float[json.GetArrayLength()];
        for (var i = 0; i < values.Length; i++)
        {
            values[i] = json[i].ValueKind == JsonValueKind.Number ? json[i].GetSingle() : throw Expected(type, json);
        }

        return values;
    }

    private static string Text(JsonElement json, Type type) =>
        json.ValueKind == JsonValueKind.String ? json.GetString()! : throw Expected(type, json);

    /// <summary>
    /// Returns the exception instead of throwing it, so callers can write it in a throw expression.
    /// </summary>
    private static FormatException Expected(Type type, JsonElement json) =>
        new("expected a " + type.Name + ", got " + json.GetRawText() + ".");
}

using System.Globalization;
using System.Text.Encodings.Web;
using System.Text.Json;

namespace ArtGen.Output;

/// <summary>Writes the generated JSON files: indented, stable key order, numbers rounded so that output is byte-stable.</summary>
public static class Json
{
    private static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static byte[] Write(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var writer = new Utf8JsonWriter(stream, Options))
        {
            body(writer);
        }

        stream.WriteByte((byte)'\n');
        return stream.ToArray();
    }

    /// <summary>A number with at most three decimals, written without noise digits.</summary>
    public static void Number(this Utf8JsonWriter writer, string name, float value)
    {
        writer.WritePropertyName(name);
        writer.Number(value);
    }

    public static void Number(this Utf8JsonWriter writer, float value)
    {
        var rounded = Math.Round((double)value, 3, MidpointRounding.AwayFromZero);
        if (rounded == 0)
        {
            rounded = 0; // no negative zero
        }

        writer.WriteRawValue(rounded.ToString("0.###", CultureInfo.InvariantCulture));
    }
}

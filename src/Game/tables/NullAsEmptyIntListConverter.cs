/*
 * Converts between a JSON array of numbers and a read-only list of 32-bit integers, rejecting any
 * other shape with a JsonException.
 */
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Game.Tables;

/// <summary>Reads a list column; a JSON null reads as the empty list, so no column is ever null.</summary>
internal sealed class NullAsEmptyIntListConverter : JsonConverter<IReadOnlyList<int>>
{
    /// <summary>
    /// Without this the serializer would assign null itself for a JSON null and never call Read.
    /// </summary>
    public override bool HandleNull => true;

    public override IReadOnlyList<int> Read(ref Utf8JsonReader reader, Type typeToConvert, JsonSerializerOptions options)
    {
        if (reader.TokenType == JsonTokenType.Null)
        {
            return [];
        }

        if (reader.TokenType != JsonTokenType.StartArray)
        {
            throw new JsonException("a list column must be an array of numbers");
        }

        var values = new List<int>();
        // Stops on the closing bracket, where the serializer expects a converter to leave the
        // reader.
        while (reader.Read() && reader.TokenType != JsonTokenType.EndArray)
        {
            // The token type is tested first because TryGetInt32 throws on a non-number; it
            // returns false for 1.5 or 3000000000.
            if (reader.TokenType != JsonTokenType.Number || !reader.TryGetInt32(out var value))
            {
                throw new JsonException("a list column holds 32-bit integers only");
            }

            values.Add(value);
        }

        return values.ToArray();
    }

    public override void Write(Utf8JsonWriter writer, IReadOnlyList<int> value, JsonSerializerOptions options)
    {
        writer.WriteStartArray();
        foreach (var v in value)
        {
            writer.WriteNumberValue(v);
        }

        writer.WriteEndArray();
    }
}

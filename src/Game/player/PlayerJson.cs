using System.Text.Json;
using Game.Online;

namespace Game.Player;

/// <summary>
/// The stored form of the player's records, the same as the server's wire form: public fields by
/// name, in declaration order, compact; unknown keys are ignored and missing ones keep their values.
/// </summary>
public static class PlayerJson
{
    public static string Write<T>(T record) => NetJson.Write(record);

    /// <summary>The record in the text, or null when the text is empty or not such a record.</summary>
    public static T? Read<T>(string? text)
        where T : class
    {
        if (string.IsNullOrWhiteSpace(text))
        {
            return null;
        }

        try
        {
            return JsonSerializer.Deserialize<T>(text, NetJson.Options);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

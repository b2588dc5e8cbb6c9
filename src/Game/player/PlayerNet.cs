using System.Text.Json;
using Engine.Diagnostics;

namespace Game.Player;

/// <summary>
/// Where the player's data managers send their requests, and how they open a reply. Until a server
/// is attached nothing is sent and nothing answers.
/// </summary>
public static class PlayerNet
{
    private const int ErrorCode = 400;
    private const int SuccessCode = 200;

    public static IPlayerNet? Server { get; set; }

    /// <summary>
    /// The payload of a reply as a record, or null: only the success code with a "data" object yields
    /// one; code 400 is logged with the server's message (never the payload).
    /// </summary>
    public static T? GetObject<T>(string? text)
        where T : class
    {
        if (string.IsNullOrEmpty(text))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var envelope = document.RootElement;
            if (envelope.ValueKind != JsonValueKind.Object
                || !envelope.TryGetProperty("code", out var codeValue)
                || codeValue.ValueKind != JsonValueKind.Number
                || !codeValue.TryGetInt32(out var code))
            {
                return null;
            }

            if (code == ErrorCode)
            {
                var msg = envelope.TryGetProperty("msg", out var m) && m.ValueKind == JsonValueKind.String ? m.GetString() : "";
                Log.Error("网络返回错误-->" + msg);
                return null;
            }

            if (code != SuccessCode || !envelope.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            return PlayerJson.Read<T>(data);
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

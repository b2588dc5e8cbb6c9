using System.Text.Json;
using Engine.Diagnostics;
using Game.Core;
using Wire;

namespace Game.Online;

/// <summary>Opens the reply envelope of the game server.</summary>
public static partial class NetHelper
{
    /// <summary>
    /// The payload of a deciphered reply as a new <typeparamref name="T"/>, or null. The reply is read as
    /// a JSON object: only the agreed success code with a "data" object yields a record; code 400 is
    /// logged with the server's message; anything else, or text that is no envelope, yields nothing.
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
            using var document = JsonDocument.Parse(text, new JsonDocumentOptions { MaxDepth = NetJson.Options.MaxDepth });
            var envelope = document.RootElement;
            if (envelope.ValueKind != JsonValueKind.Object || !TryReadCode(envelope, out var code))
            {
                return null;
            }

            if (code == GameConfig.HTTPERROR)
            {
                Log.Error("网络返回错误-->" + ReadMessage(envelope));
                return null;
            }

            if (code != GameConfig.HTTPRIGHT || !envelope.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            return data.Deserialize<T>(NetJson.Options);
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            // A lone surrogate or invalid text inside a string surfaces only when the string is read.
            return null;
        }
    }

    /// <summary>The message of an error reply (code 400); null for any other text.</summary>
    public static string? ErrorMessage(string? text) =>
        TryReadEnvelope(text, out var code, out var message) && code == GameConfig.HTTPERROR ? message : null;

    /// <summary>How a save's deciphered reply ended: kept, worth sending again, or refused for good.</summary>
    public static SaveOutcome SaveOutcomeOf(string? text) =>
        !TryReadEnvelope(text, out var code, out var message) ? SaveOutcome.Unreached
        : code == GameConfig.HTTPRIGHT ? SaveOutcome.Stored
        : code == GameConfig.HTTPERROR && message != ReplyCodes.StorageFailed ? SaveOutcome.Refused
        : SaveOutcome.Unreached;

    /// <summary>
    /// How a save ended that got no envelope back: a client error status (an unknown path, a record too large)
    /// is a refusal that sending again cannot mend; no answer, a time-out, throttling or a server error is worth another try.
    /// </summary>
    public static SaveOutcome SaveOutcomeOfStatus(int status) =>
        status is >= 400 and < 500 and not 408 and not 429 ? SaveOutcome.Refused : SaveOutcome.Unreached;

    private static bool TryReadEnvelope(string? text, out int code, out string message)
    {
        code = 0;
        message = "";
        if (string.IsNullOrEmpty(text))
        {
            return false;
        }

        try
        {
            using var document = JsonDocument.Parse(text);
            var envelope = document.RootElement;
            if (envelope.ValueKind != JsonValueKind.Object || !TryReadCode(envelope, out code))
            {
                return false;
            }

            message = ReadMessage(envelope);
            return true;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException or ArgumentException)
        {
            return false;
        }
    }

    private static bool TryReadCode(JsonElement envelope, out int code)
    {
        code = 0;
        return envelope.TryGetProperty("code", out var value) && value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out code);
    }

    private static string ReadMessage(JsonElement envelope) =>
        envelope.TryGetProperty("msg", out var msg) && msg.ValueKind == JsonValueKind.String ? msg.GetString() ?? "" : "";
}

using System.Text.Json;
using GameServer.Records;
using Wire;

namespace GameServer.Protocol;

/// <summary>
/// Turns the enciphered "data" field of a request into a record. Anything that is not cipher text of a
/// JSON object of the right shape gives null; nothing here throws on what a client sends.
/// </summary>
internal sealed class RequestDecoder(string passPhrase)
{
    public T? Decode<T>(string? cipherText)
        where T : class
    {
        var json = DataCipher.Decipher(cipherText, passPhrase);
        return json.Length == 0 ? null : Parse<T>(json);
    }

    public static T? Parse<T>(string json)
        where T : class
    {
        try
        {
            using var document = JsonDocument.Parse(json, new JsonDocumentOptions { MaxDepth = WireJson.Options.MaxDepth });
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return null;
            }

            var record = document.RootElement.Deserialize<T>(WireJson.Options);
            if (record is IAccountRecord accountRecord)
            {
                accountRecord.Normalize();
            }

            return record;
        }
        catch (JsonException)
        {
            return null;
        }
    }
}

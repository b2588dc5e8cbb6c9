using System.Text;
using System.Text.Json;
using Wire;

namespace GameServer.Protocol;

/// <summary>
/// Writes the reply envelope the client reads: "msg", "code", then "data" last. Messages are plain
/// ASCII without braces or quotes, so even a client that cuts the envelope out by text finds it.
/// </summary>
internal static class ReplyEnvelope
{
    public static string Success<T>(T data) => Write(ReplyCodes.Success, "", data);

    public static string Error(string message) => Write<object?>(ReplyCodes.Error, message, null);

    private static string Write<T>(int code, string message, T data)
    {
        using var buffer = new MemoryStream();
        using (var writer = new Utf8JsonWriter(buffer))
        {
            writer.WriteStartObject();
            writer.WriteString("msg", message);
            writer.WriteNumber("code", code);
            if (data is not null)
            {
                writer.WritePropertyName("data");
                JsonSerializer.Serialize(writer, data, WireJson.Options);
            }

            writer.WriteEndObject();
        }

        return Encoding.UTF8.GetString(buffer.GetBuffer(), 0, (int)buffer.Length);
    }
}

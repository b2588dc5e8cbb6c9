using System.Net;
using System.Text.Json;

namespace GameServer.Tests;

/// <summary>A deciphered reply: the HTTP status, the envelope text and its parsed members.</summary>
internal sealed record Reply(HttpStatusCode Status, string Text)
{
    private JsonElement Root => JsonDocument.Parse(Text).RootElement;

    public int Code => Root.GetProperty("code").GetInt32();

    public string Message => Root.GetProperty("msg").GetString()!;

    public JsonElement Data => Root.GetProperty("data");

    public bool HasData => Root.TryGetProperty("data", out _);
}

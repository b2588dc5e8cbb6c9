using System.Text.Json;

namespace Game.Online;

/// <summary>
/// How the game writes and reads server records: public fields by their own names, compact, in
/// declaration order; unknown members are ignored and missing ones keep their defaults.
/// </summary>
public static class NetJson
{
    public static JsonSerializerOptions Options { get; } = new()
    {
        IncludeFields = true,
        WriteIndented = false,
        MaxDepth = 32,
    };

    public static string Write<T>(T record) => JsonSerializer.Serialize(record, Options);
}

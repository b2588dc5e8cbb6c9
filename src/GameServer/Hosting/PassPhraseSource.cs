using System.Text;
using System.Text.Json;
using Wire;

namespace GameServer.Hosting;

/// <summary>
/// Finds the cipher's pass phrase: GAME_SECRET, then the server's config file, then the game's own
/// settings in the content folder (the development value both ends share), then the server's
/// appsettings.json. The value itself is never logged or put in a message.
/// </summary>
public static class PassPhraseSource
{
    public const string EnvironmentVariable = "GAME_SECRET";
    public const string ConfigFileName = "server.json";
    public const string SecretKey = "Secret";

    public static string Resolve()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment))
        {
            return Checked(fromEnvironment, EnvironmentVariable);
        }

        foreach (var (file, section) in Candidates())
        {
            var value = ReadSecret(file, section);
            if (value is not null)
            {
                return Checked(value, file);
            }
        }

        throw new InvalidOperationException(
            "No pass phrase: set " + EnvironmentVariable + " or \"" + SecretKey + "\" in " +
            Path.Combine(ServerPaths.ConfigDirectory(), ConfigFileName) + ".");
    }

    private static IEnumerable<(string File, string? Section)> Candidates()
    {
        yield return (Path.Combine(ServerPaths.ConfigDirectory(), ConfigFileName), null);
        var content = ContentFolder.Find();
        if (content is not null)
        {
            yield return (Path.Combine(content, "Jsons", "Settings.json"), null);
        }

        yield return (Path.Combine(AppContext.BaseDirectory, "appsettings.json"), "GameServer");
    }

    private static string? ReadSecret(string file, string? section)
    {
        if (!File.Exists(file))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(File.ReadAllText(file, Encoding.UTF8));
            var node = document.RootElement;
            if (section is not null && (node.ValueKind != JsonValueKind.Object || !node.TryGetProperty(section, out node)))
            {
                return null;
            }

            return node.ValueKind == JsonValueKind.Object && node.TryGetProperty(SecretKey, out var secret) &&
                secret.ValueKind == JsonValueKind.String
                ? secret.GetString()
                : null;
        }
        catch (Exception e) when (e is IOException or JsonException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static string Checked(string value, string source) =>
        Encoding.UTF8.GetByteCount(value) == DataCipher.PassPhraseBytes
            ? value
            : throw new InvalidOperationException("The pass phrase from " + source + " is not " + DataCipher.PassPhraseBytes + " bytes in UTF-8.");
}

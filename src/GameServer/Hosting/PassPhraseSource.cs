using System.Text;
using System.Text.Json;
using Wire;

namespace GameServer.Hosting;

/// <summary>
/// Finds the cipher's pass phrase in the order the game reads it, so both ends agree: the user's
/// settings file, then GAME_SECRET, then the development value in the game's content folder, then the
/// server's own appsettings.json. The value itself is never logged or put in a message.
/// </summary>
public static class PassPhraseSource
{
    public const string EnvironmentVariable = "GAME_SECRET";
    public const string SettingsFileName = "settings.json";
    public const string SecretKey = "Secret";

    /// <summary>The pass phrase; <paramref name="warn"/> hears of every value passed over for its length.</summary>
    public static string Resolve(Action<string>? warn = null)
    {
        var userFile = Path.Combine(ServerPaths.ConfigDirectory(), SettingsFileName);
        if (Usable(ReadSecret(userFile, null), userFile, warn) is { } fromUser)
        {
            return fromUser;
        }

        if (Usable(Environment.GetEnvironmentVariable(EnvironmentVariable), EnvironmentVariable, warn) is { } fromEnvironment)
        {
            return fromEnvironment;
        }

        var content = ContentFolder.Find();
        if (content is not null && Usable(ReadSecret(Path.Combine(content, "Jsons", "Settings.json"), null), "content/Jsons/Settings.json", warn) is { } development)
        {
            return development;
        }

        if (Usable(ReadSecret(Path.Combine(AppContext.BaseDirectory, "appsettings.json"), "GameServer"), "appsettings.json", warn) is { } fallback)
        {
            return fallback;
        }

        throw new InvalidOperationException(
            "No pass phrase of " + DataCipher.PassPhraseBytes + " bytes: set " + EnvironmentVariable + " or \"" + SecretKey + "\" in " + userFile + ".");
    }

    // A value of the wrong length is passed over, as the game passes it over, and said so.
    private static string? Usable(string? value, string source, Action<string>? warn)
    {
        if (string.IsNullOrEmpty(value))
        {
            return null;
        }

        if (Encoding.UTF8.GetByteCount(value) != DataCipher.PassPhraseBytes)
        {
            warn?.Invoke("game server: warning: the pass phrase in " + source + " is not " + DataCipher.PassPhraseBytes + " bytes in UTF-8 and is ignored");
            return null;
        }

        return value;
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
}

using System.Text;
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Platform;

namespace Game.Core;

/// <summary>
/// The deployment's settings. The cipher's pass phrase comes, first that holds a usable value, from the
/// user's settings file, the environment, or the development value shipped in the content. It is never
/// written to the log.
/// </summary>
public sealed class GameSettings
{
    public const string SecretVariable = "GAME_SECRET";
    public const string GameFolder = Wire.GameFolder.Name;
    public const string FileName = "settings.json";
    public const string DevelopmentResource = "Jsons/Settings";
    private const string SecretKey = "Secret";

    private static GameSettings? current;

    static GameSettings() => StateRegistry.Register(static () => current = null);

    private GameSettings(string secret) => Secret = secret;

    /// <summary>The settings of this process, read on first use; tests may replace them.</summary>
    public static GameSettings Current
    {
        get => current ??= Load(DefaultConfigDirectory(), Environment.GetEnvironmentVariable(SecretVariable));
        set => current = value;
    }

    /// <summary>The pass phrase of the data cipher: 16 bytes in UTF-8, or empty when none was found.</summary>
    public string Secret { get; }

    public static GameSettings FromSecret(string secret) => new(secret);

    /// <summary>The game's settings folder, $XDG_CONFIG_HOME/&lt;game&gt; (by default ~/.config/&lt;game&gt;).</summary>
    public static string DefaultConfigDirectory() =>
        (AppPaths.IsInitialized ? AppPaths.Current : AppPaths.FromEnvironment(GameFolder, Environment.GetEnvironmentVariable)).Config;

    internal static GameSettings Load(string? configDirectory, string? environmentSecret)
    {
        if (configDirectory is not null)
        {
            var file = Path.Combine(configDirectory, FileName);
            if (File.Exists(file) && Usable(ReadSecret(ReadFile(file)), "用户配置文件") is { } fromFile)
            {
                return new GameSettings(fromFile);
            }
        }

        if (!string.IsNullOrEmpty(environmentSecret) && Usable(environmentSecret, SecretVariable) is { } fromEnvironment)
        {
            return new GameSettings(fromEnvironment);
        }

        if (Usable(ReadSecret(Resources.LoadText(DevelopmentResource)), DevelopmentResource) is { } development)
        {
            return new GameSettings(development);
        }

        Log.Error("没有可用的通信密钥，无法连接服务器。");
        return new GameSettings("");
    }

    private static string? Usable(string? secret, string source)
    {
        if (secret is null)
        {
            return null;
        }

        if (Encoding.UTF8.GetByteCount(secret) != Wire.DataCipher.PassPhraseBytes)
        {
            Log.Warning("通信密钥长度不是16字节，已忽略：" + source);
            return null;
        }

        return secret;
    }

    private static string? ReadFile(string path)
    {
        try
        {
            return File.ReadAllText(path, Encoding.UTF8);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("配置文件无法读取：" + path);
            return null;
        }
    }

    private static string? ReadSecret(string? json)
    {
        if (string.IsNullOrEmpty(json))
        {
            return null;
        }

        try
        {
            using var document = JsonDocument.Parse(json);
            return document.RootElement.ValueKind == JsonValueKind.Object
                && document.RootElement.TryGetProperty(SecretKey, out var value)
                && value.ValueKind == JsonValueKind.String
                ? value.GetString()
                : null;
        }
        catch (JsonException)
        {
            Log.Warning("配置文件不是有效的JSON。");
            return null;
        }
    }
}

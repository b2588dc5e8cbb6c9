namespace Engine.Platform;

/// <summary>
/// The folders the game writes to, after the XDG base directories: data in $XDG_DATA_HOME/&lt;game&gt;
/// (default ~/.local/share), settings in $XDG_CONFIG_HOME (~/.config), logs in $XDG_STATE_HOME
/// (~/.local/state), caches in $XDG_CACHE_HOME (~/.cache). A relative XDG value is ignored, as the XDG
/// rules say. Folders are made when something is written to them, 0700 (<see cref="PrivateFiles"/>).
/// </summary>
public sealed class AppPaths
{
    private static AppPaths? current;

    static AppPaths() => EngineHost.ForgetOnReset(static () => current = null);

    private AppPaths(string gameFolder, string data, string config, string state, string cache)
    {
        GameFolder = gameFolder;
        Data = Path.Combine(data, gameFolder);
        Config = Path.Combine(config, gameFolder);
        Logs = Path.Combine(state, gameFolder);
        Cache = Path.Combine(cache, gameFolder);
    }

    /// <summary>The game's folder name under each base ("mazeboard").</summary>
    public string GameFolder { get; }

    public string Data { get; }

    public string Config { get; }

    public string Logs { get; }

    public string Cache { get; }

    /// <summary>The paths set at start; throws when the program never set them.</summary>
    public static AppPaths Current => current ?? throw new InvalidOperationException("AppPaths.Initialize was not called at start.");

    public static bool IsInitialized => current is not null;

    /// <summary>Sets the process's paths from the environment; the program calls this once at start.</summary>
    public static AppPaths Initialize(string gameFolder)
    {
        current = FromEnvironment(gameFolder, Environment.GetEnvironmentVariable);
        return current;
    }

    /// <summary>
    /// Narrows the game's folders that an older version left open to 0700 and removes the half-written files
    /// of writers that no longer run; the program calls it once it holds the profile, so a start that is
    /// turned away leaves every file and folder as it found them.
    /// </summary>
    public void TakeOver()
    {
        TightenFolders();
        RemoveStaleFiles();
    }

    // The half-written files of writers that no longer run, in the folders the game writes.
    private void RemoveStaleFiles()
    {
        foreach (var folder in new[] { Data, Config })
        {
            try
            {
                AtomicFile.RemoveStale(folder);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // A folder that cannot be listed is told by the first write into it.
            }
        }
    }

    /// <summary>Narrows the game's own folders that exist to 0700 (new ones are made so by <see cref="PrivateFiles"/>).</summary>
    public void TightenFolders()
    {
        foreach (var folder in new[] { Data, Config, Logs, Cache })
        {
            PrivateFiles.Tighten(folder);
        }
    }

    /// <summary>Every folder under <paramref name="root"/>; for tests.</summary>
    public static AppPaths UseRoot(string root, string gameFolder = "game") =>
        current = new AppPaths(CheckFolder(gameFolder), Path.Combine(root, "data"), Path.Combine(root, "config"), Path.Combine(root, "state"), Path.Combine(root, "cache"));

    public static AppPaths FromEnvironment(string gameFolder, Func<string, string?> environment)
    {
        CheckFolder(gameFolder);
        var home = environment("HOME") is { Length: > 0 } h ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        string Base(string variable, string fallback) =>
            environment(variable) is { Length: > 0 } value && Path.IsPathRooted(value) ? value : Path.Combine(home, fallback);

        return new AppPaths(
            gameFolder,
            Base("XDG_DATA_HOME", ".local/share"),
            Base("XDG_CONFIG_HOME", ".config"),
            Base("XDG_STATE_HOME", ".local/state"),
            Base("XDG_CACHE_HOME", ".cache"));
    }

    private static string CheckFolder(string gameFolder)
    {
        if (string.IsNullOrWhiteSpace(gameFolder) || gameFolder.IndexOfAny(['/', '\\']) >= 0 || gameFolder is "." or "..")
        {
            throw new ArgumentException("The game's folder name must be a single folder name.", nameof(gameFolder));
        }

        return gameFolder;
    }
}

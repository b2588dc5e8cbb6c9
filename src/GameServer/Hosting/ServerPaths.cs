/*
 * Works out the server's data and configuration folders from the XDG variables, falling back to
 * folders under the user's home; it creates and caches nothing, so a call follows the environment
 * as it is then.
 */
namespace GameServer.Hosting;

/// <summary>Where the server keeps its data: $XDG_DATA_HOME/&lt;game&gt;/server, beside the game's own data.</summary>
public static class ServerPaths
{
    public const string GameFolder = Wire.GameFolder.Name;

    public static string DefaultDataDirectory() =>
        Path.Combine(XdgFolder("XDG_DATA_HOME", ".local", "share"), GameFolder, "server");

    public static string ConfigDirectory() => Path.Combine(XdgFolder("XDG_CONFIG_HOME", ".config"), GameFolder);

    private static string XdgFolder(string variable, params string[] fallback)
    {
        var value = Environment.GetEnvironmentVariable(variable);
        // A relative value counts as unset, since it would point somewhere else with each working
        // directory.
        if (!string.IsNullOrEmpty(value) && Path.IsPathRooted(value))
        {
            return value;
        }

        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        return Path.Combine([home, .. fallback]);
    }
}

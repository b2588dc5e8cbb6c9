/*
 * Checks how AppPaths derives the data, config, log and cache folders from environment variables.
 * The lookup is passed in as a function, so the tests never touch the real environment of the
 * process.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public class AppPathsTests
{
    [Theory]
    [InlineData(null, "/home/p/.local/share/mazeboard", "/home/p/.config/mazeboard", "/home/p/.local/state/mazeboard", "/home/p/.cache/mazeboard")]
    [InlineData("/x", "/x/data/mazeboard", "/x/config/mazeboard", "/x/state/mazeboard", "/x/cache/mazeboard")]
    [InlineData("relative", "/home/p/.local/share/mazeboard", "/home/p/.config/mazeboard", "/home/p/.local/state/mazeboard", "/home/p/.cache/mazeboard")]
    public void Folders_follow_the_xdg_variables_with_their_defaults(string? xdgRoot, string data, string config, string logs, string cache)
    {
        // The word "relative" is a switch, not a value: it gives each variable a different
        // unusable form (rel/data, empty, ./state, cache). All of them must fall back to the
        // default under HOME, just as unset variables do.
        string? Env(string name) => name switch
        {
            "HOME" => "/home/p",
            "XDG_DATA_HOME" => xdgRoot is null ? null : xdgRoot == "relative" ? "rel/data" : xdgRoot + "/data",
            "XDG_CONFIG_HOME" => xdgRoot is null ? null : xdgRoot == "relative" ? "" : xdgRoot + "/config",
            "XDG_STATE_HOME" => xdgRoot is null ? null : xdgRoot == "relative" ? "./state" : xdgRoot + "/state",
            "XDG_CACHE_HOME" => xdgRoot is null ? null : xdgRoot == "relative" ? "cache" : xdgRoot + "/cache",
            _ => null,
        };

        var paths = AppPaths.FromEnvironment("mazeboard", Env);

        Assert.Equal((data, config, logs, cache), (paths.Data, paths.Config, paths.Logs, paths.Cache));
    }

    /// <summary>
    /// The name becomes the last part of each path, so an empty name, a separator or a step upwards
    /// is refused.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("a/b")]
    [InlineData("..")]
    public void The_game_folder_is_one_folder_name(string name) =>
        Assert.Throws<ArgumentException>(() => AppPaths.FromEnvironment(name, _ => null));
}

/*
 * Runs PassPhraseSource.Resolve against a settings file in a temporary config folder and an
 * environment variable set per case. The constructor points XDG_CONFIG_HOME at that folder and
 * Dispose puts the process-wide variables back, so xUnit's new instance per case starts without
 * the file of the case before.
 */
using GameServer.Hosting;

namespace GameServer.Tests;

/// <summary>Where the pass phrase comes from, in the order the game reads it.</summary>
public sealed class PassPhraseSourceTests : IDisposable
{
    /// <summary>
    /// The process id keeps test runs going on at the same time out of each other's folder.
    /// </summary>
    private readonly string configHome = Path.Combine(Path.GetTempPath(), "gameserver-config-" + Environment.ProcessId);
    private readonly string? savedConfigHome = Environment.GetEnvironmentVariable("XDG_CONFIG_HOME");
    private readonly string? savedSecret = Environment.GetEnvironmentVariable(PassPhraseSource.EnvironmentVariable);

    public PassPhraseSourceTests()
    {
        Directory.CreateDirectory(Path.Combine(configHome, ServerPaths.GameFolder));
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", configHome);
    }

    public void Dispose()
    {
        // A saved null removes the variable again, so one that was unset before the test ends up
        // unset.
        Environment.SetEnvironmentVariable("XDG_CONFIG_HOME", savedConfigHome);
        Environment.SetEnvironmentVariable(PassPhraseSource.EnvironmentVariable, savedSecret);
        Directory.Delete(configHome, recursive: true);
    }

    /// <summary>
    /// Usable values here are 16 characters long; "too short" has 9 and is passed over, as is a
    /// file that is not JSON. The file wins over the environment, and the built-in value comes
    /// last.
    /// </summary>
    [Theory]
    [InlineData("{\"Secret\":\"from-user-file16\"}", "from-environment", "from-user-file16")]
    [InlineData("{\"Secret\":\"too short\"}", "from-environment", "from-environment")]
    [InlineData("not json", "from-environment", "from-environment")]
    [InlineData(null, "from-environment", "from-environment")]
    [InlineData(null, "sixteen-bytes-no", "sixteen-bytes-no")]
    [InlineData(null, "", "dev-only-key-16b")]
    public void The_first_usable_value_wins(string? userFile, string environment, string expected)
    {
        var file = Path.Combine(configHome, ServerPaths.GameFolder, PassPhraseSource.SettingsFileName);
        if (userFile is not null)
        {
            File.WriteAllText(file, userFile);
        }

        // An empty string in the case data stands for a variable that is not set at all.
        Environment.SetEnvironmentVariable(PassPhraseSource.EnvironmentVariable, environment.Length == 0 ? null : environment);

        Assert.Equal(expected, PassPhraseSource.Resolve());
    }

    [Fact]
    public void A_value_of_the_wrong_length_is_passed_over_with_a_warning()
    {
        Environment.SetEnvironmentVariable(PassPhraseSource.EnvironmentVariable, "too short");
        var warnings = new List<string>();

        Assert.Equal("dev-only-key-16b", PassPhraseSource.Resolve(warnings.Add));
        var warning = Assert.Single(warnings);
        Assert.Contains(PassPhraseSource.EnvironmentVariable, warning);
        // The warning names the variable but must not repeat its value, which may be a mistyped
        // secret.
        Assert.DoesNotContain("too short", warning);
    }
}

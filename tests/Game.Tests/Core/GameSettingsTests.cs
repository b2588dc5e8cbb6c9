/*
 * Checks where GameSettings.Load takes the pass phrase from: the user file in the given directory,
 * then the environment value passed as an argument, then the shipped value, which TestSecret
 * equals. Each test gets its own temporary directory, so a settings file written by one test is
 * not seen by another, and Dispose removes the directory at the end.
 */
using Engine.Diagnostics;
using Game.Core;

namespace Game.Tests.Core;

public sealed class GameSettingsTests : CoreTestBase
{
    private readonly string configDir = Directory.CreateTempSubdirectory("settings").FullName;

    public override void Dispose()
    {
        Directory.Delete(configDir, true);
        base.Dispose();
    }

    [Fact]
    public void The_user_file_comes_first_then_the_environment_then_the_shipped_development_value()
    {
        // With no file in the directory and null for the environment, only the shipped value is
        // left to answer.
        Assert.Equal(TestSecret, GameSettings.Load(configDir, null).Secret);
        Assert.Equal("from-environment", GameSettings.Load(configDir, "from-environment").Secret);

        File.WriteAllText(Path.Combine(configDir, GameSettings.FileName), "{\"Secret\":\"user-file-key-16\"}");
        Assert.Equal("user-file-key-16", GameSettings.Load(configDir, "from-environment").Secret);
    }

    [Theory]
    [InlineData("{\"Secret\":\"too short\"}")]
    [InlineData("{\"Secret\":42}")]
    [InlineData("not json")]
    [InlineData("{}")]
    public void An_unusable_user_file_falls_through_to_the_next_source(string content)
    {
        // Each content fails differently: a phrase of 9 characters, a number instead of a string,
        // text that is not JSON, and an object without the key. The environment value has exactly
        // 16 characters, so it is accepted next.
        File.WriteAllText(Path.Combine(configDir, GameSettings.FileName), content);
        Assert.Equal("environment-key!", GameSettings.Load(configDir, "environment-key!").Secret);
    }

    [Fact]
    public void A_pass_phrase_of_the_wrong_length_is_skipped_and_never_written_to_the_log()
    {
        using var cap = Log.Capture();
        // Both this phrase and the environment one below have 23 characters, so Load passes over
        // two sources before it reaches the shipped value.
        File.WriteAllText(Path.Combine(configDir, GameSettings.FileName), "{\"Secret\":\"user-secret-value-wrong\"}");

        var settings = GameSettings.Load(configDir, "env-secret-wrong-length");

        Assert.Equal(TestSecret, settings.Secret);
        Assert.True(cap.ContainsFragment("通信密钥长度不是16字节", LogLevel.Warning));
        Assert.DoesNotContain(cap.Entries, e => e.Message.Contains("user-secret") || e.Message.Contains("env-secret") || e.Message.Contains(TestSecret));
    }

    [Fact]
    public void The_user_file_lives_in_the_games_settings_folder()
    {
        var paths = Engine.Platform.AppPaths.UseRoot(configDir, GameSettings.GameFolder);
        Assert.Equal(paths.Config, GameSettings.DefaultConfigDirectory());
        Assert.EndsWith(Path.Combine("config", "mazeboard"), GameSettings.DefaultConfigDirectory());
    }
}

using Engine.Scenes;
using Engine.Testing;
using Game.DevTools;

namespace Game.Desktop.Tests;

/// <summary>The developer tools exist only in a run started with --dev.</summary>
public sealed class DevModeTests : IDisposable
{
    // The switch is process-wide: later tests run as a normal run.
    public void Dispose() => DevMode.Enabled = false;

    [Fact]
    public void Only_a_run_started_with_the_option_places_the_developer_buttons()
    {
        var driver = new HeadlessDriver();
        var scene = driver.Host.Scenes;
        scene.Register("Dev", _ => DevMode.Place());

        Assert.True(GameOptions.TryParse(["--seed", "3"], out var plain, out _, out _));
        DevMode.Enabled = plain.Dev;
        scene.Load("Dev");
        driver.Step();
        Assert.Null(scene.FindFirstActive<GUIPanel>());

        Assert.True(GameOptions.TryParse(["--seed", "3", "--dev"], out var dev, out _, out _));
        DevMode.Enabled = dev.Dev;
        scene.Load("Dev");
        driver.Step();
        Assert.NotNull(scene.FindFirstActive<GUIPanel>());
    }
}

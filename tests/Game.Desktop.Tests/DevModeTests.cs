using Engine.Scenes;
using Engine.Testing;
using Game.DevTools;

namespace Game.Desktop.Tests;

/// <summary>The developer tools exist only in a run started with --dev.</summary>
public sealed class DevModeTests : IDisposable
{
    // The switch is process-wide: later tests run as a normal run.
    public void Dispose()
    {
        string[] none = [];
        DevMode.TakeOption(ref none);
    }

    [Fact]
    public void Only_a_run_started_with_the_option_places_the_developer_buttons()
    {
        var driver = new HeadlessDriver();
        var scene = driver.Host.Scenes;
        scene.Register("Dev", _ => DevMode.Place());

        string[] plain = ["--seed", "3"];
        Assert.False(DevMode.TakeOption(ref plain));
        Assert.Equal(["--seed", "3"], plain);
        scene.Load("Dev");
        driver.Step();
        Assert.Null(scene.FindFirstActive<GUIPanel>());

        string[] dev = ["--seed", "3", "--dev"];
        Assert.True(DevMode.TakeOption(ref dev));
        Assert.Equal(["--seed", "3"], dev);
        scene.Load("Dev");
        driver.Step();
        Assert.NotNull(scene.FindFirstActive<GUIPanel>());
    }
}

using Engine.Raylib.Window;
using Engine.Scenes;

namespace Engine.Raylib.Tests.Window;

/// <summary>
/// A window in this process for a fixed number of frames, stepped at 1/60 s as fast as it can: a fresh
/// host, one scene built by the test, the passes the test adds.
/// </summary>
internal sealed class WindowRun : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("window-run").FullName;

    public WindowRun(int frames, Action<Scene> build)
    {
        Host = EngineHost.Reset();
        Host.Scenes.Register("test", build);
        App = new RaylibApp(Host, new LaunchOptions
        {
            ScreenshotPath = Path.Combine(folder, "frame.png"),
            Frames = frames,
            Uncapped = true,
        });
        App.Started += _ => Host.Scenes.Load("test");
    }

    public EngineHost Host { get; }

    public RaylibApp App { get; }

    public void Run()
    {
        Assert.True(!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")), "CI=true but there is no display: run the tests under xvfb-run.");
        Assert.Equal(0, App.Run());
    }

    public void Dispose() => Directory.Delete(folder, true);
}

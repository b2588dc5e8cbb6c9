using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Game.Desktop.Demo;

namespace Benchmarks;

/// <summary>A steady frame of the UI demo, headless: layout, canvases, labels and finished tweens allocate nothing.</summary>
[MemoryDiagnoser]
public class UiFrameBenchmark
{
    private readonly NullRenderer renderer = new();
    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.Reset();
        UiDemoScene.Register(host.Scenes);
        host.Scenes.Load(UiDemoScene.Name);

        // Past the tweens, so the screen is steady.
        for (var i = 0; i < 60; i++)
        {
            Frame();
        }
    }

    [Benchmark]
    public void Frame()
    {
        host.Frame(1f / 60f);
        host.Render(renderer);
    }
}

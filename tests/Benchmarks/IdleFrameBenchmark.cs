using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Game.Desktop.Placeholder;

namespace Benchmarks;

/// <summary>A steady frame of the placeholder scene, headless: the loop and the draw list must allocate nothing.</summary>
[MemoryDiagnoser]
public class IdleFrameBenchmark
{
    private readonly NullRenderer renderer = new();
    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.Reset();
        PlaceholderScene.Register(host.Scenes);
        host.Scenes.Load(PlaceholderScene.Name);
        for (var i = 0; i < 10; i++)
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

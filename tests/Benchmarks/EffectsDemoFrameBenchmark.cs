using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Rendering;
using Game.Desktop.Demo;

namespace Benchmarks;

/// <summary>
/// A frame of the effects demo, headless: a playing skeleton, a trigger sweep on the fixed step, a silent
/// sound and the wave's parameters. Between its animation changes the frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class EffectsDemoFrameBenchmark
{
    private readonly NullRenderer renderer = new();
    private EngineHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = EngineHost.Reset();
        EffectsDemoScene.Register(host.Scenes, wave: true);
        host.Scenes.Load(EffectsDemoScene.Name);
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

using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Platform;
using Engine.Rendering;
using Game.Board;
using Game.Desktop.GameScene;

namespace Benchmarks;

/// <summary>
/// Steady frames of the game itself, headless and offline: the main screen with its idle loops, and a
/// board of the first maze whose squares' idle loops play. A steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class GameFrameBenchmarks
{
    private readonly NullRenderer renderer = new();
    private EngineHost host = null!;
    private string folder = "";

    [Params(0, 40001)]
    public int Maze { get; set; }

    [GlobalSetup]
    public void Setup()
    {
        folder = Directory.CreateTempSubdirectory("frame-bench").FullName;
        host = EngineHost.Reset();
        AppPaths.UseRoot(folder);
        MainGameScene.Register(host.Scenes, offline: true, playMaze: Maze);
        host.Scenes.Load(MainScene.Name);

        // Past the openings and their tweens.
        for (var i = 0; i < 600; i++)
        {
            Frame();
        }
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(folder, true);

    [Benchmark]
    public void Frame()
    {
        host.Frame(1f / 60f);
        host.Render(renderer);
    }
}

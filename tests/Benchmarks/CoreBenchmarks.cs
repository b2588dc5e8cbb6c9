using BenchmarkDotNet.Attributes;
using Game.Core;

namespace Benchmarks;

/// <summary>The per-step paths of the core: a broadcast to a board's worth of handlers, a timer pass, a notify.</summary>
[MemoryDiagnoser]
public class CoreBenchmarks
{
    private readonly FEvent<int, int> moved = new();
    private readonly TimeMgr timer = new();
    private Action? notified;
    private int sum;

    [GlobalSetup]
    public void Setup()
    {
        for (var i = 0; i < 25; i++)
        {
            moved.Subscribe(OnMoved);
            timer.AddTask(1000f, true, Tick, false);
        }

        notified = Tick;
        notified += Tick;
    }

    [Benchmark]
    public void Broadcast() => moved.BroadCastEvent(3, 4);

    [Benchmark]
    public void TimerPass() => timer.UpdateTasks(0.02f);

    [Benchmark]
    public void Notify() => Tools.Notify(notified);

    private void OnMoved(int from, int to) => sum += from + to;

    private void Tick() => sum++;
}

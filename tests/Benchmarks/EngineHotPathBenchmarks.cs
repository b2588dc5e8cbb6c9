using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine;
using Engine.Events;
using Engine.Scenes;
using Engine.UI;
using Game.Core;

namespace Benchmarks;

/// <summary>
/// The engine calls every widget makes many times a frame: a component by type (the last of four, one
/// that is absent, one by interface), a rectangle's size eight levels under a canvas, and the two kinds
/// of manager instance.
/// </summary>
[MemoryDiagnoser]
public class EngineHotPathBenchmarks
{
    private SceneObject widget = null!;
    private RectTransform leaf = null!;

    [GlobalSetup]
    public void Setup()
    {
        EngineHost.Reset();
        var canvas = new SceneObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var parent = canvas;
        for (var i = 0; i < 8; i++)
        {
            var child = new SceneObject("Level" + i);
            child.Transform.SetParent(parent.Transform, false);
            leaf = child.AddComponent<RectTransform>();
            leaf.AnchorMin = Vector2.Zero;
            leaf.AnchorMax = Vector2.One;
            leaf.SizeDelta = new Vector2(-10f, -10f);
            parent = child;
        }

        widget = new SceneObject("Button");
        widget.Transform.SetParent(canvas.Transform, false);
        widget.AddComponent<RectTransform>();
        widget.AddComponent<Image>();
        widget.AddComponent<Button>();
        widget.AddComponent<LayoutElement>();
        _ = BenchManager.Instance;
        _ = BenchData.Instance;
    }

    [Benchmark]
    public LayoutElement? GetLastComponent() => widget.GetComponent<LayoutElement>();

    [Benchmark]
    public ScrollRect? GetAbsentComponent() => widget.GetComponent<ScrollRect>();

    [Benchmark]
    public IPointerClickHandler? GetComponentByInterface() => widget.GetComponent<IPointerClickHandler>();

    [Benchmark]
    public Vector2 DeepRectSize() => leaf.Size;

    [Benchmark]
    public BenchManager? SingletonInstance() => BenchManager.Instance;

    [Benchmark]
    public BenchData DataManagerInstance() => BenchData.Instance;

    public sealed class BenchManager : Singleton<BenchManager>;

    public sealed class BenchData : SingleDataMgr<BenchData>;
}

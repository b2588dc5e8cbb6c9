using System.Numerics;
using BenchmarkDotNet.Attributes;
using Engine.Assets;
using Engine.Raylib.Text;
using Game.Desktop.Placeholder;

namespace Benchmarks;

/// <summary>
/// The renderer's text path without the GPU: glyphs found through the dictionary and handed to a struct
/// sink, and the measuring the labels use. Both must allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class TextLayoutBenchmark
{
    private const string Mixed = "第 12 层 · 金币 3400 / 生命 85%";
    private FontSet fonts = null!;

    [GlobalSetup]
    public void Setup()
    {
        fonts = GameFont.Load(Resources.Root);
        fonts.Measure(PlaceholderScene.TitleText + PlaceholderScene.HintText + Mixed, 64);
    }

    [Benchmark]
    public float LayoutLabels()
    {
        var sink = new Sum();
        fonts.Layout(PlaceholderScene.TitleText, new Vector2(100, 200), 130, ref sink);
        fonts.Layout(PlaceholderScene.HintText, new Vector2(100, 1600), 60, ref sink);
        fonts.Layout(Mixed, new Vector2(10, 10), 40, ref sink);
        return sink.Total;
    }

    [Benchmark]
    public float Measure() => fonts.Measure(Mixed, 40) + fonts.Measure(PlaceholderScene.TitleText, 130);

    private struct Sum : IGlyphSink
    {
        public float Total;

        public void Glyph(in Glyph glyph, float x, float y, float scale) => Total += x + y + (glyph.Width * scale);
    }
}

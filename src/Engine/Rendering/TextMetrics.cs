namespace Engine.Rendering;

/// <summary>
/// Text measuring. Headless it estimates (a CJK glyph is square, Latin about half as wide); the window
/// backend installs exact metrics from its font.
/// </summary>
public static class TextMetrics
{
    static TextMetrics() => EngineHost.ForgetOnReset(static () => MeasureWidth = Estimate);

    public static Func<string, float, float> MeasureWidth { get; set; } = Estimate;

    public static float Width(string text, float pixelSize) => MeasureWidth(text, pixelSize);

    public static float Estimate(string text, float pixelSize)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += rune.Value >= 0x2E80 ? pixelSize : pixelSize * 0.55f;
        }

        return width;
    }
}

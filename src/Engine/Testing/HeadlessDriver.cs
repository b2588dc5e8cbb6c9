using Engine.Rendering;

namespace Engine.Testing;

/// <summary>
/// Drives a fresh host without a window: fixed frame times (one fixed step per frame by default), so tests
/// step the game deterministically. Stepping never draws, since nothing looks at the picture; a test of
/// what is drawn asks for a pass with <see cref="Render"/>, which a null renderer counts.
/// </summary>
public sealed class HeadlessDriver
{
    public HeadlessDriver(float frameTime = FrameClock.DefaultFixedStep)
    {
        FrameTime = frameTime;
        Host = EngineHost.Reset();
    }

    public EngineHost Host { get; }

    public float FrameTime { get; set; }

    public NullRenderer Renderer { get; } = new();

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
        {
            Host.Frame(FrameTime);
        }
    }

    /// <summary>One drawing pass of what the last frame left, into <see cref="Renderer"/>.</summary>
    public void Render() => Host.Render(Renderer);

    /// <summary>Steps whole frames until at least <paramref name="seconds"/> have passed.</summary>
    public void Advance(float seconds) => Step((int)MathF.Ceiling((seconds / FrameTime) - 1e-4f));

    /// <summary>Steps until the condition holds; false when it did not within the time given.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        var frames = (int)MathF.Ceiling(maxSeconds / FrameTime);
        for (var i = 0; i < frames; i++)
        {
            if (condition())
            {
                return true;
            }

            Step();
        }

        return condition();
    }
}

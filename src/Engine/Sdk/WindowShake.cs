using System.Numerics;

namespace Engine.Sdk;

/// <summary>
/// The desktop's vibration: the window shakes for the asked time. The backend moves the window by
/// <see cref="Offset"/> every frame; a longer request extends a running shake.
/// </summary>
public static class WindowShake
{
    public const float Amplitude = 6f;

    private static double endsAt = double.NegativeInfinity;
    private static double startedAt;

    /// <summary>The shakes asked for, in milliseconds, in order (for tests and the log).</summary>
    public static List<int> Requests { get; } = [];

    static WindowShake() => EngineHost.ForgetOnReset(static () =>
    {
        endsAt = double.NegativeInfinity;
        startedAt = 0;
        Requests.Clear();
    });

    public static bool IsShaking => EngineHost.Current.Clock.Time < endsAt;

    public static void Start(int milliseconds)
    {
        Requests.Add(milliseconds);
        if (milliseconds <= 0)
        {
            return;
        }

        var now = EngineHost.Current.Clock.Time;
        if (!IsShaking)
        {
            startedAt = now;
        }

        endsAt = Math.Max(endsAt, now + (milliseconds / 1000.0));
    }

    /// <summary>Pixels to move the window by now; zero when still.</summary>
    public static Vector2 Offset
    {
        get
        {
            if (!IsShaking)
            {
                return Vector2.Zero;
            }

            var t = (float)(EngineHost.Current.Clock.Time - startedAt);
            return new Vector2(MathF.Sin(t * 90f), MathF.Cos(t * 70f)) * Amplitude;
        }
    }
}

namespace Engine;

/// <summary>Frame time and the fixed step. Time only moves when the host steps a frame.</summary>
public sealed class FrameClock
{
    public const float DefaultFixedStep = 0.02f;

    /// <summary>The longest frame the loop accepts; a stall beyond it is not caught up in fixed steps.</summary>
    public const float MaxFrame = 0.25f;

    public float DeltaTime { get; internal set; }

    public float FixedDeltaTime { get; set; } = DefaultFixedStep;

    /// <summary>Seconds since the host started.</summary>
    public double Time { get; internal set; }

    /// <summary>Seconds of fixed steps run since the host started.</summary>
    public double FixedTime { get; internal set; }

    public long FrameCount { get; internal set; }

    public long FixedStepCount { get; internal set; }

    /// <summary>True while the host runs a frame.</summary>
    public bool InFrame { get; internal set; }

    /// <summary>True while the loop is inside the fixed steps.</summary>
    public bool InFixedStep { get; internal set; }

    internal float Accumulator { get; set; }
}

namespace Engine.Skeletons;

/// <summary>
/// One animation set or appended on a track. <see cref="Complete"/> fires when it reaches its end, and at
/// the end of every cycle when it loops. An entry that leaves the track before finishing (replaced, cleared,
/// or dropped from the queue before it started) never completes: it raises <see cref="Interrupted"/> once,
/// so an owner that tied work to the completion can still land it.
/// </summary>
public sealed class TrackEntry
{
    private float trackTime;

    internal TrackEntry(AnimationState state, SkeletonClip animation, bool loop)
    {
        State = state;
        Animation = animation;
        Loop = loop;
    }

    public event Action<TrackEntry>? Complete;

    public event Action<TrackEntry>? Interrupted;

    public AnimationState State { get; }

    public SkeletonClip Animation { get; }

    public bool Loop { get; set; }

    /// <summary>How fast this entry's time runs; 0 holds it.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>Seconds of delay after the previous entry ends, as given when it was appended.</summary>
    public float Delay { get; internal set; }

    /// <summary>Seconds played, in the entry's own (scaled) time; grows past the end of a one-shot.</summary>
    public float TrackTime
    {
        get => trackTime;
        set
        {
            trackTime = MathF.Max(0f, value);
            var d = Animation.Duration;
            CompletedCycles = d > 0f ? (int)(trackTime / d) : 0;
            Completed = !Loop && d > 0f && trackTime >= d;
        }
    }

    /// <summary>The entry that starts after this one; null when nothing is queued.</summary>
    public TrackEntry? Next { get; internal set; }

    /// <summary>True once a one-shot has reached its end.</summary>
    public bool IsComplete => !Loop && Completed;

    /// <summary>The current one or queued.</summary>
    public bool IsOnTrack { get; internal set; }

    /// <summary>Track time of the previous entry at which this one starts.</summary>
    internal float StartAt { get; set; }

    internal int CompletedCycles { get; set; }

    internal bool Completed { get; set; }

    /// <summary>Where the animation's pose is sampled: within the cycle when looping, held at the end otherwise.</summary>
    public float AnimationTime
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f)
            {
                return 0f;
            }

            return Loop ? trackTime % d : MathF.Min(trackTime, d);
        }
    }

    /// <summary>The track time at which this entry ends for an entry queued after it.</summary>
    internal float EndPoint
    {
        get
        {
            var d = Animation.Duration;
            if (d <= 0f)
            {
                return trackTime;
            }

            return Loop ? d * (1 + (int)(trackTime / d)) : MathF.Max(d, trackTime);
        }
    }

    /// <summary>Moves time on without firing anything; the state fires what this crosses.</summary>
    internal void SetTimeSilently(float value) => trackTime = value;

    internal void RaiseComplete() => Raise(Complete, "skeleton completion");

    internal void RaiseInterrupted() => Raise(Interrupted, "skeleton interruption");

    private void Raise(Action<TrackEntry>? handlers, string where)
    {
        if (handlers is null)
        {
            return;
        }

        // One failing handler is logged and the others still run.
        if (!handlers.HasSingleTarget)
        {
            foreach (var handler in handlers.GetInvocationList())
            {
                Invoke((Action<TrackEntry>)handler, where);
            }

            return;
        }

        Invoke(handlers, where);
    }

    private void Invoke(Action<TrackEntry> handler, string where)
    {
        try
        {
            handler(this);
        }
        catch (Exception e)
        {
            EngineHost.Report(e, null, where);
        }
    }

    public override string ToString() => Animation.Name + (Loop ? " (loop)" : "");
}

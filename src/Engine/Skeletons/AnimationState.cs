namespace Engine.Skeletons;

/// <summary>
/// Plays a skeleton's animations on track 0: one current entry and a queue behind it. An entry appended
/// with delay d starts d seconds after the previous one ends (for a looping one: the end of the cycle in
/// progress when it was appended). With nothing queued a one-shot rests on its last frame. Events raised
/// while the state changes are delivered after the change, in order, on the calling (main) thread.
/// </summary>
public sealed class AnimationState
{
    private readonly SkeletonData data;
    private readonly Queue<(TrackEntry Entry, bool Completed)> events = new();
    private bool draining;

    public AnimationState(SkeletonData data) => this.data = data;

    public SkeletonData Data => data;

    public TrackEntry? Current { get; private set; }

    public TrackEntry? GetCurrent(int trackIndex)
    {
        CheckTrack(trackIndex);
        return Current;
    }

    /// <summary>Replaces what plays on the track. A name the skeleton lacks raises an error and changes nothing.</summary>
    public TrackEntry SetAnimation(int trackIndex, string animationName, bool loop)
    {
        CheckTrack(trackIndex);
        var clip = Find(animationName);
        DropTrack();
        var entry = new TrackEntry(this, clip, loop) { IsOnTrack = true };
        Current = entry;
        Drain();
        return entry;
    }

    /// <summary>Queues an animation after the last one on the track; on an empty track it starts at once.</summary>
    public TrackEntry AddAnimation(int trackIndex, string animationName, bool loop, float delay)
    {
        CheckTrack(trackIndex);
        var clip = Find(animationName);
        var entry = new TrackEntry(this, clip, loop) { IsOnTrack = true, Delay = delay };
        var last = Current;
        if (last is null)
        {
            Current = entry;
            return entry;
        }

        while (last.Next is not null)
        {
            last = last.Next;
        }

        entry.StartAt = MathF.Max(0f, last.EndPoint + (delay * last.TimeScale));
        last.Next = entry;
        return entry;
    }

    /// <summary>Empties the track; the pose stays as it is.</summary>
    public void ClearTrack(int trackIndex)
    {
        CheckTrack(trackIndex);
        DropTrack();
        Current = null;
        Drain();
    }

    /// <summary>Moves the track on by <paramref name="deltaTime"/> seconds and delivers completions.</summary>
    public void Update(float deltaTime)
    {
        var entry = Current;
        var remaining = MathF.Max(0f, deltaTime);
        while (entry is not null)
        {
            var from = entry.TrackTime;
            var to = from + (remaining * entry.TimeScale);
            var next = entry.Next;
            if (next is not null && to >= next.StartAt)
            {
                var end = MathF.Max(from, next.StartAt);
                Cross(entry, from, end);
                entry.SetTimeSilently(end);
                remaining = entry.TimeScale > 0f ? MathF.Max(0f, remaining - ((end - from) / entry.TimeScale)) : remaining;
                entry.IsOnTrack = false;
                Current = next;
                next.SetTimeSilently(0f);
                entry = next;
                continue;
            }

            Cross(entry, from, to);
            entry.SetTimeSilently(to);
            break;
        }

        Drain();
    }

    /// <summary>Writes the current entry's pose into the skeleton.</summary>
    public void Apply(Skeleton skeleton)
    {
        if (Current is { } entry)
        {
            entry.Animation.Apply(skeleton, entry.AnimationTime);
        }
    }

    private SkeletonClip Find(string name) =>
        data.FindAnimation(name) ?? throw new ArgumentException("Animation not found: " + name + " (skeleton " + data.Name + ")", nameof(name));

    private static void CheckTrack(int trackIndex)
    {
        if (trackIndex != 0)
        {
            throw new ArgumentOutOfRangeException(nameof(trackIndex), trackIndex, "Only track 0 is played.");
        }
    }

    /// <summary>Queues the completions of the cycle ends in (from, to].</summary>
    private void Cross(TrackEntry entry, float from, float to)
    {
        var d = entry.Animation.Duration;
        if (entry.Loop)
        {
            if (d <= 0f)
            {
                // A looping entry without length completes once per update, never in a tight loop.
                if (to > from || entry.CompletedCycles == 0)
                {
                    entry.CompletedCycles++;
                    events.Enqueue((entry, true));
                }

                return;
            }

            // A hair of slack so a cycle end computed as d × n is not lost to rounding.
            var cycles = (int)((to / d) + 1e-5f);
            while (entry.CompletedCycles < cycles)
            {
                entry.CompletedCycles++;
                events.Enqueue((entry, true));
            }

            return;
        }

        if (!entry.Completed && to >= d)
        {
            entry.Completed = true;
            events.Enqueue((entry, true));
        }
    }

    private void DropTrack()
    {
        for (var e = Current; e is not null; e = e.Next)
        {
            e.IsOnTrack = false;
            if (e.Loop || !e.Completed)
            {
                events.Enqueue((e, false));
            }
        }

        if (Current is not null)
        {
            Current.Next = null;
        }
    }

    private void Drain()
    {
        // Handlers may set animations; what they raise joins this queue instead of nesting.
        if (draining)
        {
            return;
        }

        draining = true;
        try
        {
            while (events.TryDequeue(out var e))
            {
                if (e.Completed)
                {
                    e.Entry.RaiseComplete();
                }
                else
                {
                    e.Entry.RaiseInterrupted();
                }
            }
        }
        finally
        {
            draining = false;
        }
    }
}

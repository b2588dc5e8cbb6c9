namespace Engine.Tweens;

/// <summary>
/// Tweens and callbacks on one timeline: appended one after another, joined to the last one's start, or
/// inserted at a time. Each nested tween reads its start values when the timeline reaches it. When the
/// target of any unfinished tween in it is destroyed, the whole sequence stops silently.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> items = [];
    private float lastStart;
    private float length;

    internal Sequence()
    {
        Ease = Ease.Linear;
    }

    public int Count => items.Count;

    public override bool IsTargetAlive
    {
        get
        {
            if (!base.IsTargetAlive)
            {
                return false;
            }

            for (var i = 0; i < items.Count; i++)
            {
                var t = items[i].Tween;
                if (t.IsActive && !t.IsTargetAlive)
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>Plays <paramref name="tween"/> after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(length, tween);

    /// <summary>Plays <paramref name="tween"/> together with the last tween, interval or callback added.</summary>
    public Sequence Join(Tween tween) => Insert(lastStart, tween);

    public Sequence Insert(float atTime, Tween tween)
    {
        Adopt(tween);
        items.Add((atTime, tween));
        lastStart = atTime;
        length = MathF.Max(length, atTime + tween.TotalDuration);
        Duration = length;
        return this;
    }

    public Sequence AppendInterval(float seconds)
    {
        lastStart = length;
        length += MathF.Max(0f, seconds);
        Duration = length;
        return this;
    }

    /// <summary>Shifts everything later by <paramref name="seconds"/>: a pause at the start.</summary>
    public Sequence PrependInterval(float seconds)
    {
        seconds = MathF.Max(0f, seconds);
        for (var i = 0; i < items.Count; i++)
        {
            items[i] = (items[i].Start + seconds, items[i].Tween);
        }

        lastStart += seconds;
        length += seconds;
        Duration = length;
        return this;
    }

    public Sequence AppendCallback(Action callback) => InsertCallback(length, callback);

    public Sequence InsertCallback(float atTime, Action callback)
    {
        var call = new CallbackTween(callback);
        items.Add((atTime, call));
        call.Parent = this;
        lastStart = atTime;
        length = MathF.Max(length, atTime);
        Duration = length;
        return this;
    }

    protected override void Capture()
    {
    }

    protected override void Apply(float t, float elapsed)
    {
        for (var i = 0; i < items.Count && IsActive; i++)
        {
            var (start, tween) = items[i];
            if (elapsed >= start - TimeEpsilon && tween.IsActive)
            {
                tween.Goto(elapsed - start);
            }
        }
    }

    protected override void OnKilled()
    {
        for (var i = 0; i < items.Count; i++)
        {
            items[i].Tween.Kill();
        }
    }

    private void Adopt(Tween tween)
    {
        if (tween.Parent is not null)
        {
            throw new InvalidOperationException("A tween can play in one sequence only.");
        }

        tween.Parent = this;
        TweenRunner.Current.Detach(tween);
    }

    private sealed class CallbackTween(Action callback) : Tween
    {
        protected override void Capture() => EngineHost.Guard(callback, "Sequence callback");

        protected override void Apply(float t, float elapsed)
        {
        }
    }
}

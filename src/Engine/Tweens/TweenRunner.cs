namespace Engine.Tweens;

/// <summary>
/// Plays every running tween on frame time, after the components' updates. Tweens made during a frame
/// start on the next one.
/// </summary>
public sealed class TweenRunner : IEngineSystem
{
    private readonly List<Tween> tweens = [];
    private readonly List<Tween> added = [];
    private bool running;
    private long tickedFrame = -1;

    /// <summary>The runner of the current host, added on first use.</summary>
    public static TweenRunner Current => EngineHost.Current.GetOrAddSystem<TweenRunner>();

    public int Count => tweens.Count + added.Count;

    void IEngineSystem.Update(float deltaTime) => Tick(deltaTime);

    /// <summary>Advances every tween by <paramref name="deltaTime"/> seconds and drops the finished ones.</summary>
    public void Tick(float deltaTime)
    {
        tickedFrame = EngineHost.Current.Clock.FrameCount;
        running = true;
        try
        {
            var write = 0;
            for (var i = 0; i < tweens.Count; i++)
            {
                var t = tweens[i];
                if (t.Parent is null && t.Advance(deltaTime))
                {
                    tweens[write++] = t;
                }
            }

            tweens.RemoveRange(write, tweens.Count - write);
        }
        finally
        {
            running = false;
        }

        for (var i = 0; i < added.Count; i++)
        {
            if (added[i].Parent is null && added[i].IsActive)
            {
                tweens.Add(added[i]);
            }
        }

        added.Clear();
    }

    /// <summary>Kills every tween whose target is <paramref name="target"/>; returns how many.</summary>
    public int Kill(object target, bool complete = false)
    {
        var key = target is Engine.UI.RectTransform rt ? rt.Transform : target;
        var count = KillIn(tweens, key, complete);
        return count + KillIn(added, key, complete);
    }

    public void KillAll()
    {
        for (var i = 0; i < tweens.Count; i++)
        {
            tweens[i].Kill();
        }

        for (var i = 0; i < added.Count; i++)
        {
            added[i].Kill();
        }
    }

    public bool IsTweening(object target)
    {
        var key = target is Engine.UI.RectTransform rt ? rt.Transform : target;
        return Any(tweens, key) || Any(added, key);
    }

    internal void Add(Tween tween)
    {
        // A tween made in a frame before the tick first moves on the next frame: this frame's time passed before it.
        var clock = EngineHost.Current.Clock;
        if (running || (clock.InFrame && tickedFrame != clock.FrameCount))
        {
            added.Add(tween);
        }
        else
        {
            tweens.Add(tween);
        }
    }

    /// <summary>A tween handed to a sequence stops playing on its own.</summary>
    internal void Detach(Tween tween)
    {
        // While ticking, the loop drops it itself (it has a parent now).
        if (!running)
        {
            tweens.Remove(tween);
        }

        added.Remove(tween);
    }

    private static int KillIn(List<Tween> list, object key, bool complete)
    {
        var count = 0;
        for (var i = 0; i < list.Count; i++)
        {
            var t = list[i];
            if (t.IsActive && t.Parent is null && Equals(t.Target, key))
            {
                t.Kill(complete);
                count++;
            }
        }

        return count;
    }

    private static bool Any(List<Tween> list, object key)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (list[i].IsActive && list[i].Parent is null && Equals(list[i].Target, key))
            {
                return true;
            }
        }

        return false;
    }
}

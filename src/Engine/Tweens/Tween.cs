using Engine.Scenes;

namespace Engine.Tweens;

/// <summary>
/// Something that changes over time, driven by frame time through the <see cref="TweenRunner"/>. Start
/// values are read when the tween first runs (after its delay), not when it is made. Completion fires
/// once; a kill stops it without completion; it runs on inactive targets and stops silently once its
/// target is destroyed.
/// </summary>
public abstract class Tween
{
    /// <summary>Frame times add up with rounding: a tween this close to its end is at its end.</summary>
    internal const float TimeEpsilon = 1e-4f;

    private Action? onComplete;
    private Action? onUpdate;
    private Action? onStart;
    private object? target;

    /// <summary>Seconds of the tween itself, after its delay.</summary>
    public float Duration { get; internal set; }

    public float Delay { get; internal set; }

    public Ease Ease { get; internal set; } = Tweening.DefaultEase;

    public float Overshoot { get; internal set; } = Easing.DefaultOvershoot;

    /// <summary>What the tween works on; kills by target match it.</summary>
    public object? Target => target;

    /// <summary>Seconds played so far, the delay included.</summary>
    public float Position { get; private set; }

    public bool IsPlaying { get; private set; } = true;

    public bool IsStarted { get; private set; }

    public bool IsComplete { get; private set; }

    public bool IsKilled { get; private set; }

    /// <summary>Neither completed nor killed.</summary>
    public bool IsActive => !IsKilled && !IsComplete;

    /// <summary>The sequence this tween plays in, if any.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>Delay plus duration.</summary>
    public virtual float TotalDuration => Delay + Duration;

    /// <summary>False once the target (an object, transform or component) has been destroyed.</summary>
    public virtual bool IsTargetAlive => target switch
    {
        Component c => !c.IsDestroyed,
        Transform t => !t.SceneObject.IsDestroyed,
        SceneObject o => !o.IsDestroyed,
        _ => true,
    };

    /// <summary>Stops the tween; with <paramref name="complete"/> it jumps to the end and completes first.</summary>
    public void Kill(bool complete = false)
    {
        if (IsKilled || IsComplete)
        {
            IsKilled = true;
            return;
        }

        if (complete)
        {
            Complete();
        }

        IsKilled = true;
        OnKilled();
    }

    /// <summary>Jumps to the end: end values are written and completion fires (once).</summary>
    public void Complete()
    {
        if (!IsActive)
        {
            return;
        }

        Goto(TotalDuration);
    }

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    internal void AssignTarget(object? value) => target = value is Engine.UI.RectTransform rt ? rt.Transform : value;

    internal void AddOnComplete(Action action) => onComplete += action;

    internal void AddOnUpdate(Action action) => onUpdate += action;

    internal void AddOnStart(Action action) => onStart += action;

    /// <summary>Moves the frame's time on; false once the tween is done and can be dropped.</summary>
    internal bool Advance(float deltaTime)
    {
        if (!IsActive)
        {
            return false;
        }

        if (!IsTargetAlive)
        {
            IsKilled = true;
            return false;
        }

        if (!IsPlaying)
        {
            return true;
        }

        Goto(Position + deltaTime);
        return IsActive;
    }

    /// <summary>Plays to a point in time (the delay included); a sequence drives its tweens through this.</summary>
    internal void Goto(float position)
    {
        if (!IsActive)
        {
            return;
        }

        Position = MathF.Max(Position, position);
        if (Position < Delay - TimeEpsilon)
        {
            return;
        }

        if (!IsStarted)
        {
            IsStarted = true;
            Capture();
            Invoke(onStart, "Tween OnStart");
        }

        if (!IsActive)
        {
            return;
        }

        var elapsed = MathF.Max(0f, Position - Delay);
        var t = Duration <= 0f || elapsed >= Duration - TimeEpsilon ? 1f : Math.Clamp(elapsed / Duration, 0f, 1f);
        Apply(t, t >= 1f ? Duration : elapsed);
        if (!IsActive)
        {
            return;
        }

        Invoke(onUpdate, "Tween OnUpdate");
        if (t >= 1f && IsActive)
        {
            IsComplete = true;
            Invoke(onComplete, "Tween OnComplete");
        }
    }

    /// <summary>Reads the start values from the target.</summary>
    protected abstract void Capture();

    /// <summary>Writes the value at linear time <paramref name="t"/> (0..1); <paramref name="elapsed"/> is seconds since the start.</summary>
    protected abstract void Apply(float t, float elapsed);

    protected virtual void OnKilled()
    {
    }

    /// <summary>The eased progress at linear time t.</summary>
    protected float Eased(float t) => Easing.Evaluate(Ease, t, Overshoot);

    private static void Invoke(Action? action, string where)
    {
        if (action is not null)
        {
            EngineHost.Guard(action, where);
        }
    }
}

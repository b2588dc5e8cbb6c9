namespace Engine.Tweens;

/// <summary>A value read through a getter at the start and written through a setter on every frame.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> getter;
    private readonly Action<T> setter;
    private readonly Func<T, T, float, T> lerp;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
    {
        this.getter = getter;
        this.setter = setter;
        this.lerp = lerp;
        EndValue = end;
        Duration = duration;
    }

    public T StartValue { get; private set; } = default!;

    public T EndValue { get; }

    protected override void Capture() => StartValue = getter();

    protected override void Apply(float t, float elapsed) => setter(lerp(StartValue, EndValue, Eased(t)));
}

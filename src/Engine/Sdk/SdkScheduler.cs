namespace Engine.Sdk;

/// <summary>
/// Runs the stand-ins' answers on the main thread after a delay in frame time, in the order they fall due
/// (ties in the order they were asked). An answer is never delivered inside the call that asked for it.
/// </summary>
public sealed class SdkScheduler : IEngineSystem
{
    private readonly List<(double Due, long Order, Action Work)> pending = [];
    private readonly List<Action> due = [];
    private long order;

    public static SdkScheduler Current => EngineHost.Current.GetOrAddSystem<SdkScheduler>();

    public int Pending => pending.Count;

    public void After(float seconds, Action work)
    {
        var at = EngineHost.Current.Clock.Time + Math.Max(0f, seconds);
        pending.Add((at, order++, work));
    }

    public void Update(float deltaTime)
    {
        if (pending.Count == 0)
        {
            return;
        }

        var now = EngineHost.Current.Clock.Time + 1e-6;
        pending.Sort(static (a, b) => a.Due != b.Due ? a.Due.CompareTo(b.Due) : a.Order.CompareTo(b.Order));
        var n = 0;
        while (n < pending.Count && pending[n].Due <= now)
        {
            due.Add(pending[n].Work);
            n++;
        }

        pending.RemoveRange(0, n);
        for (var i = 0; i < due.Count; i++)
        {
            EngineHost.Guard(due[i], "platform answer");
        }

        due.Clear();
    }
}

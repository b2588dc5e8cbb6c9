#pragma warning disable CA1000 // Instance is the one way callers reach a manager

namespace Game.Core;

/// <summary>The base of plain data managers: one instance per process, made on first use.</summary>
public abstract class SingleDataMgr<T>
    where T : SingleDataMgr<T>, new()
{
    private static readonly object InstanceLock = new();
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private static T? CachedInstance;
    #pragma warning restore IDE1006

    static SingleDataMgr() => StateRegistry.Register(static () => Volatile.Write(ref CachedInstance, null));

    // Once made, the instance is read without a lock; only the first use takes it.
    public static T Instance => Volatile.Read(ref CachedInstance) ?? Create();

    private static T Create()
    {
        lock (InstanceLock)
        {
            if (CachedInstance is null)
            {
                Volatile.Write(ref CachedInstance, new T());
            }

            return CachedInstance!;
        }
    }
}

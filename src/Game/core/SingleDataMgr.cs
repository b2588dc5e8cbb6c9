#pragma warning disable CA1000 // Instance is the one way callers reach a manager

namespace Game.Core;

/// <summary>The base of plain data managers: one instance per process, made on first use.</summary>
public abstract class SingleDataMgr<T>
    where T : SingleDataMgr<T>, new()
{
    private static readonly object InstanceLock = new();
    private static T? CachedInstance;

    public static T Instance
    {
        get
        {
            lock (InstanceLock)
            {
                return CachedInstance ??= new T();
            }
        }
    }
}

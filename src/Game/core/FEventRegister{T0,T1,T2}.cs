namespace Game.Core;

/// <summary>The typed face of an event whose handlers take 3 arguments.</summary>
public abstract class FEventRegister<T0, T1, T2> : FEventRegisterBase
{
    public void AddEventHandler(Action<T0, T1, T2>? handler) => AddDelegate(handler);

    /// <summary>Removes every occurrence of an equal handler.</summary>
    public void RemoveEventHandler(Action<T0, T1, T2>? handler) => RemoveDelegate(handler);

    public IRelease Subscribe(Action<T0, T1, T2> handler) => SubscribeDelegate(handler);

    /// <summary>True when a handler of the chain has the same target; the method is not compared.</summary>
    public bool IsContainsMethod(Action<T0, T1, T2>? handler) => IsContainsTarget(handler);

    /// <summary>Calls the chain as it stood when the call began; a failing handler stops it.</summary>
    protected void InvokeEvent(T0 arg0, T1 arg1, T2 arg2)
    {
        var handlers = Snapshot();
        for (var i = 0; i < handlers.Length; i++)
        {
            var handler = handlers[i];
            if (IsAlive(handler))
            {
                ((Action<T0, T1, T2>)handler)(arg0, arg1, arg2);
            }
        }
    }
}

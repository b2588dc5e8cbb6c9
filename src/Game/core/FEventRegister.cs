namespace Game.Core;

/// <summary>The typed face of an event whose handlers take no arguments.</summary>
public abstract class FEventRegister : FEventRegisterBase
{
    public void AddEventHandler(Action? handler) => AddDelegate(handler);

    /// <summary>Removes every occurrence of an equal handler.</summary>
    public void RemoveEventHandler(Action? handler) => RemoveDelegate(handler);

    public IRelease Subscribe(Action handler) => SubscribeDelegate(handler);

    /// <summary>True when a handler of the chain has the same target; the method is not compared.</summary>
    public bool IsContainsMethod(Action? handler) => IsContainsTarget(handler);

    /// <summary>Calls the chain as it stood when the call began; a failing handler stops it.</summary>
    protected void InvokeEvent()
    {
        var handlers = Snapshot();
        for (var i = 0; i < handlers.Length; i++)
        {
            var handler = handlers[i];
            if (IsAlive(handler))
            {
                ((Action)handler)();
            }
        }
    }
}

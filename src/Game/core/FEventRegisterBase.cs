namespace Game.Core;

/// <summary>
/// One event's handler chain. The chain is an immutable array: every change builds a new one, so a
/// broadcast that is running keeps walking the chain it started with. Handlers are equal when they
/// call the same method on the same target, as delegate equality has it.
/// </summary>
public abstract class FEventRegisterBase
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected Delegate[] m_Handlers = [];
    #pragma warning restore IDE1006

    // A host's reset empties every chain. The bus's events live for the process; one made and dropped
    // (a test's own) is held weakly, so it leaves nothing behind.
    private static readonly List<WeakReference<FEventRegisterBase>> Made = [];

    static FEventRegisterBase() => StateRegistry.Register(EmptyAll);

    protected FEventRegisterBase()
    {
        lock (Made)
        {
            Made.Add(new WeakReference<FEventRegisterBase>(this));
        }
    }

    public bool IsEmpty() => m_Handlers.Length == 0;

    protected void AddDelegate(Delegate? handler)
    {
        if (handler is null)
        {
            return;
        }

        m_Handlers = [.. m_Handlers, handler];
    }

    /// <summary>Removes every occurrence of an equal handler.</summary>
    protected void RemoveDelegate(Delegate? handler)
    {
        if (handler is null)
        {
            return;
        }

        var current = m_Handlers;
        var kept = 0;
        for (var i = 0; i < current.Length; i++)
        {
            if (!current[i].Equals(handler))
            {
                kept++;
            }
        }

        if (kept == current.Length)
        {
            return;
        }

        var next = new Delegate[kept];
        var j = 0;
        for (var i = 0; i < current.Length; i++)
        {
            if (!current[i].Equals(handler))
            {
                next[j++] = current[i];
            }
        }

        m_Handlers = next;
    }

    protected IRelease SubscribeDelegate(Delegate handler)
    {
        AddDelegate(handler);
        return new FEventReleaser(this, handler);
    }

    /// <summary>True when some handler has the same target object; the method is not compared.</summary>
    protected bool IsContainsTarget(Delegate? handler)
    {
        if (handler is null)
        {
            return false;
        }

        var target = handler.Target;
        var current = m_Handlers;
        for (var i = 0; i < current.Length; i++)
        {
            if (ReferenceEquals(current[i].Target, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The chain as it stands; a broadcast reads it once and walks that snapshot.</summary>
    protected Delegate[] Snapshot() => m_Handlers;

    /// <summary>A handler whose scene object or component the engine has destroyed is never called.</summary>
    protected static bool IsAlive(Delegate handler) => TargetLiveness.IsAlive(handler.Target);

    private static void EmptyAll()
    {
        lock (Made)
        {
            Made.RemoveAll(static e => !e.TryGetTarget(out _));
            foreach (var e in Made)
            {
                if (e.TryGetTarget(out var chain))
                {
                    chain.m_Handlers = [];
                }
            }
        }
    }

    private sealed class FEventReleaser(FEventRegisterBase register, Delegate handler) : IRelease
    {
        #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
        private readonly FEventRegisterBase m_Register = register;
        private readonly Delegate m_Handler = handler;
        #pragma warning restore IDE1006

        public void Release() => m_Register.RemoveDelegate(m_Handler);
    }
}

namespace Game.Core;

/// <summary>An event of the bus whose handlers take one argument.</summary>
public sealed class FEvent<T0> : FEventRegister<T0>
{
    public void BroadCastEvent(T0 arg0) => InvokeEvent(arg0);
}

namespace Game.Core;

/// <summary>An event of the bus whose handlers take 2 arguments.</summary>
public sealed class FEvent<T0, T1> : FEventRegister<T0, T1>
{
    public void BroadCastEvent(T0 arg0, T1 arg1) => InvokeEvent(arg0, arg1);
}

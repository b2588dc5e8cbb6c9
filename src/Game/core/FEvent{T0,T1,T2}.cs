namespace Game.Core;

/// <summary>An event of the bus whose handlers take 3 arguments.</summary>
public sealed class FEvent<T0, T1, T2> : FEventRegister<T0, T1, T2>
{
    public void BroadCastEvent(T0 arg0, T1 arg1, T2 arg2) => InvokeEvent(arg0, arg1, arg2);
}

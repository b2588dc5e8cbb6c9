namespace Game.Core;

/// <summary>An event of the bus whose handlers take 4 arguments.</summary>
public sealed class FEvent<T0, T1, T2, T3> : FEventRegister<T0, T1, T2, T3>
{
    public void BroadCastEvent(T0 arg0, T1 arg1, T2 arg2, T3 arg3) => InvokeEvent(arg0, arg1, arg2, arg3);
}

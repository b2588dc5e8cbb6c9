namespace Game.Core;

/// <summary>An event of the bus whose handlers take no arguments.</summary>
public sealed class FEvent : FEventRegister
{
    public void BroadCastEvent() => InvokeEvent();
}

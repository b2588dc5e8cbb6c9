/*
 * Specialises CreamEntity for shadows: value changes go out on the shadow event with this entity's
 * index, and payment goes to the player's current shadow count.
 */
using Game.Core;

namespace Game.Board;

/// <summary>Shadow: each shadow absorbs one monster's blow.</summary>
public sealed class ShadowEntity(int index) : CreamEntity(index, GlobalEnum.EntityType.Shadow)
{
    protected override int DefaultConfigId => 83010;

    protected override void BroadcastValue(int value) => EventManager.OnCurShadowChange.BroadCastEvent(Index, value);

    protected override void Pay(int amount) => Player.ChangeCurShadowValue(amount);
}

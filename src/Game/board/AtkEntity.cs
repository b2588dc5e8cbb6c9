/*
 * Supplies CreamEntity with the attack kind: the default amount from config row 83009, changes
 * broadcast on OnCurAtkChange, payment into the player's attack.
 */
using Game.Core;

namespace Game.Board;

/// <summary>Attack for the hero.</summary>
public sealed class AtkEntity(int index) : CreamEntity(index, GlobalEnum.EntityType.Atk)
{
    protected override int DefaultConfigId => 83009;

    protected override void BroadcastValue(int value) => EventManager.OnCurAtkChange.BroadCastEvent(Index, value);

    protected override void Pay(int amount) => Player.ChangeAtkValue(amount);
}

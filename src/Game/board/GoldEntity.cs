/*
 * Supplies CreamEntity with the gold kind: the default amount from config row 83007, changes
 * broadcast on OnCurGlodChange, payment into the player's gold.
 */
using Game.Core;

namespace Game.Board;

/// <summary>Gold for the run.</summary>
public sealed class GoldEntity(int index) : CreamEntity(index, GlobalEnum.EntityType.Gold)
{
    protected override int DefaultConfigId => 83007;

    protected override void BroadcastValue(int value) => EventManager.OnCurGlodChange.BroadCastEvent(Index, value);

    protected override void Pay(int amount) => Player.ChangeGoldValue(amount);
}

using Game.Core;

namespace Game.Board;

/// <summary>Life: raises the maximum life, then the life, by its amount.</summary>
public sealed class LifeEntity(int index) : CreamEntity(index, GlobalEnum.EntityType.Life)
{
    protected override int DefaultConfigId => 83008;

    protected override void BroadcastValue(int value) => EventManager.OnCurLifeChange.BroadCastEvent(Index, value);

    protected override void Pay(int amount)
    {
        Player.ChangeMaxLifeValue(amount);
        Player.ChangeLifeValue(amount);
    }
}

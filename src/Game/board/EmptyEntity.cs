using Game.Core;

namespace Game.Board;

/// <summary>A hole in the board: hidden all floor, never reachable, never used up.</summary>
public sealed class EmptyEntity : EntityBase
{
    public EmptyEntity(int index)
        : base(index) => EntityType = GlobalEnum.EntityType.Empty;

    public override void InitEntity()
    {
        base.InitEntity();
        EntityGo?.SetActive(false);
    }
}

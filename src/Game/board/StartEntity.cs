using Game.Core;

namespace Game.Board;

/// <summary>Where the hero enters the floor; used up when he leaves it, and never has an item view.</summary>
public sealed class StartEntity : EntityBase
{
    public StartEntity(int index)
        : base(index)
    {
        EntityType = GlobalEnum.EntityType.Start;
        MainSquareDataMgr.Instance.PlayerIndex = index;
    }

    protected override void LoadSquareItem()
    {
    }
}

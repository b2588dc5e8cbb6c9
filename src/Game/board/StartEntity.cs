using Game.Core;

namespace Game.Board;

/// <summary>
/// Where the hero enters the floor; used up when he leaves it. Its item view is empty but for the
/// reachable mark, which shows once a refresh has brought the square back.
/// </summary>
public sealed class StartEntity : EntityBase
{
    public StartEntity(int index)
        : base(index)
    {
        EntityType = GlobalEnum.EntityType.Start;
        MainSquareDataMgr.Instance.PlayerIndex = index;
    }
}

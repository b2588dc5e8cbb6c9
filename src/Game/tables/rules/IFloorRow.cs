namespace Game.Tables;

/// <summary>
/// What floor generation reads of a floor's row, shared by a normal maze's floor and a stretch of
/// the endless maze.
/// </summary>
public interface IFloorRow
{
    int Id { get; }

    /// <summary>1: no exit square, the first monster placed hides the exit; any other value: an exit square.</summary>
    int Type { get; }

    /// <summary>Blank squares: a count drawn uniformly from 0 to this.</summary>
    int MaxBlank { get; }

    IReadOnlyList<int> LifeMaxNum { get; }

    IReadOnlyList<int> AtkMaxNum { get; }

    IReadOnlyList<int> ShadowMaxNum { get; }

    IReadOnlyList<int> GoldMaxNum { get; }

    int ShopId { get; }

    int NPCTalk { get; }

    int NPCReward { get; }
}

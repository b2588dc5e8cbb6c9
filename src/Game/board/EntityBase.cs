using Game.Core;

namespace Game.Board;

/// <summary>
/// The content of one board square for one floor. A stand-in shape for the skills and the player's data
/// to compile against until the board lands: the square index and the kind of content.
/// </summary>
public abstract class EntityBase
{
    protected EntityBase(int index) => Index = index;

    /// <summary>Square index 0..24 = row × 5 + column.</summary>
    public int Index { get; }

    public int RowIndex => Index / 5;

    public int ColumnIndex => Index % 5;

    public GlobalEnum.EntityType EntityType { get; set; }
}

namespace Game.Board;

/// <summary>The content of one board square.</summary>
public class EntityBase
{
    /// <summary>Square index 0..24 = row × 5 + column.</summary>
    public int Index { get; protected set; }

    public int RowIndex => Index / 5;

    public int ColumnIndex => Index % 5;
}

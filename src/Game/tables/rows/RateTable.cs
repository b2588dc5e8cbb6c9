namespace Game.Tables;

/// <summary>A row of the table file: a probability interval on a roll of 0 to 99.</summary>
public sealed class RateTable : BaseTable
{
    public IReadOnlyList<int> Rate { get; init; } = [];

    public int MaxNum { get; init; }
}

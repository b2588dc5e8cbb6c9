namespace Game.Tables;

/// <summary>A row of the table file: a probability interval on a roll of 0 to 99.</summary>
public sealed class RateTable : BaseTable
{
    public IReadOnlyList<int> Rate { get; set; } = [];

    public int MaxNum { get; set; }

    /// <summary>Whether a roll of 0 to 99 falls in [low, high); a Rate without exactly two numbers holds nothing.</summary>
    public bool Contains(int roll) => Rate.Count == 2 && Rate[0] <= roll && roll < Rate[1];
}

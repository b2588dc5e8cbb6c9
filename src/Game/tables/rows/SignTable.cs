namespace Game.Tables;

/// <summary>A row of the table file: the reward of one sign-in day; rows are taken by position.</summary>
public sealed class SignTable : BaseTable
{
    public int RewardId { get; set; }
}

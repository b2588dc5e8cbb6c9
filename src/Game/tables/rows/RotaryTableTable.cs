namespace Game.Tables;

/// <summary>A row of the table file: a turntable entry; kept loadable, nothing reads it.</summary>
public sealed class RotaryTableTable : BaseTable
{
    public int RotaryRateId { get; init; }

    public int RewardId { get; init; }

    public int Reward { get; init; }

    public int RotaryAudio { get; init; }
}

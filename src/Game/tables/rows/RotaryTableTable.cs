namespace Game.Tables;

/// <summary>A row of the table file: a turntable entry; kept loadable, nothing reads it.</summary>
public sealed class RotaryTableTable : BaseTable
{
    public int RotaryRateId { get; set; }

    public int RewardId { get; set; }

    public int Reward { get; set; }

    public int RotaryAudio { get; set; }
}

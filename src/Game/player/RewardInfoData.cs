using Game.Tables;
using static Game.Core.GlobalEnum;

namespace Game.Player;

/// <summary>One reward as the player sees and receives it: a reward row and an amount.</summary>
public class RewardInfoData
{
    private readonly RewardTable? row;

    /// <summary>An amount of -1 stands for the row's own amount.</summary>
    public RewardInfoData(int rewardId, int num)
    {
        row = TableManager.Instance?.GetTableById<RewardTable>(rewardId);
        RewardNum = num == -1 ? row?.RewardNum ?? 0 : num;
    }

    public int RewardId => row?.Id ?? 0;

    public RewardType RewardType => (RewardType)(row?.Type ?? 0);

    public int RewardTypeId => row?.TypeId ?? 0;

    public int RewardNum { get; }

    public string RewardIconPath => (row?.Path ?? "").Trim('"');
}

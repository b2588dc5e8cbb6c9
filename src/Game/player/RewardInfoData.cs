using Game.Core;
using Game.Tables;

namespace Game.Player;

/// <summary>One reward of a reward row, with the amount given (or the row's own for -1).</summary>
public sealed class RewardInfoData
{
    public RewardInfoData(int rewardId, int amount)
    {
        RewardId = rewardId;
        var row = TableManager.Instance?.GetTableById<RewardTable>(rewardId);
        RewardType = (GlobalEnum.RewardType)(row?.Type ?? 0);
        RewardTypeId = row?.TypeId ?? 0;
        RewardNum = amount == -1 ? row?.RewardNum ?? 0 : amount;
        RewardIconPath = (row?.Path ?? "").Trim('"');
    }

    public RewardInfoData(GlobalEnum.RewardType type, int typeId, int amount, string iconPath)
    {
        RewardType = type;
        RewardTypeId = typeId;
        RewardNum = amount;
        RewardIconPath = iconPath;
    }

    public int RewardId { get; }

    public GlobalEnum.RewardType RewardType { get; }

    public int RewardTypeId { get; }

    public int RewardNum { get; }

    public string RewardIconPath { get; }
}

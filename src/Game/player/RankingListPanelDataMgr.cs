using Engine.Diagnostics;
using Game.Core;

namespace Game.Player;

/// <summary>
/// The ranking: the player's own entry, today's and yesterday's top lists, and the reward earned by
/// yesterday's rank. A failed fetch is never read as an empty list, and a player who is not on a list
/// is ranked below it.
/// </summary>
public sealed partial class RankingListPanelDataMgr : SingleDataMgr<RankingListPanelDataMgr>, INetHandlerData
{
    private const int NoScoreRank = 9999999;

    private readonly Action resetRewardFlag;
    private bool subscribed;
    private bool yesterdayReady;

    public RankingListPanelDataMgr() => resetRewardFlag = ResetRewardFlag;

    public PlayerRankData CurRankData { get; private set; } = new(new RankInfo(0));

    public List<PlayerRankData> RankingList { get; } = [];

    public List<PlayerRankData> YesterdayRankingList { get; } = [];

    /// <summary>False until the own record has come from the server; the own record is not saved until then.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// Whether the main screen may offer yesterday's reward: yesterday's list has been read since the
    /// last change of day, the reward was not taken and the rank earned one.
    /// </summary>
    public bool CanOfferReward => IsLoaded && yesterdayReady && CurRankData.IsReward == 0 && CurRankData.RewardList.Count > 0;

    private static string PlayerGuid => PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "";

    private static int Journey => PlayerInfoDataMgr.Instance.CurPlayerInfo?.JourneyNum ?? 0;

    public void InitYesterdayData(Action? callback)
    {
        if (!subscribed)
        {
            EventManager.OnResetCurDayNotify.AddEventHandler(resetRewardFlag);
            subscribed = true;
        }

        PlayerNet.Server?.GetSelfRankNetData(PlayerGuid, text =>
        {
            OnSelfRankLoaded(text);
            InitYesterdayRankData(callback);
        });
    }

    public void InitYesterdayRankData(Action? callback) =>
        PlayerNet.Server?.GetRankYesterdayNetData(PlayerGuid, text =>
        {
            Tools.Notify(callback);
            OnYesterdayRankLoaded(text);
        });

    public void InitData(Action? callback) =>
        PlayerNet.Server?.GetSelfRankNetData(PlayerGuid, text =>
        {
            OnSelfRankLoaded(text);
            Tools.Notify(callback);
        });

    public void InitToDayRankData() => PlayerNet.Server?.GetRankTodayNetData(PlayerGuid, OnTodayInit);

    /// <summary>A new own entry around the server's record; yesterday's rank and reward stay with it.</summary>
    public void OnSelfRankLoaded(string replyText)
    {
        var record = PlayerNet.GetObject<RankInfo>(replyText);
        if (record is null)
        {
            Log.Warning("排行数据加载失败。");
            return;
        }

        record.guid = PlayerGuid;
        record.showId ??= "";
        var entry = new PlayerRankData(record);
        entry.CopyYesterdayFrom(CurRankData);
        entry.SetFightNum(Journey);
        CurRankData = entry;
        IsLoaded = true;
    }

    public void ResetRewardFlag()
    {
        CurRankData.OnResetReward();
        CurRankData.ClearRewards();
        yesterdayReady = false;
        InitYesterdayRankData(null);
    }

    public void SaveData()
    {
        if (!IsLoaded)
        {
            return;
        }

        CurRankData.SetFightNum(Journey);
        PlayerNet.Server?.SendSelfRankDataToNet(CurRankData.GetNetInfo());
    }

    private static int FirstZeroPosition(List<PlayerRankData> list)
    {
        var index = list.FindIndex(e => e.FightNum == 0);
        return index < 0 ? 0 : index + 1;
    }
}

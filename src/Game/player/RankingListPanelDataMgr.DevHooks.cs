using Engine.Diagnostics;

namespace Game.Player;

// Developer hooks with no caller in the game. They log sizes and scores only: never a guid, a record or a reply.
public sealed partial class RankingListPanelDataMgr
{
    public void TestNetSetData()
    {
        var record = new RankInfo(1234567) { guid = PlayerGuid, isReward = 0 };
        Log.Info("Send SelfRankData == " + record.fighting);
        PlayerNet.Server?.SendSelfRankDataToNet(PlayerJson.Write(record));
    }

    public void TestNetGetData() =>
        PlayerNet.Server?.GetSelfRankNetData(PlayerGuid, text => Log.Info(" Get SelfRankData  == " + (text?.Length ?? 0)));

    public void TestNetGetToDayData() =>
        PlayerNet.Server?.GetRankTodayNetData(PlayerGuid, text => Log.Info(" Get ToDayRankData ==  " + (text?.Length ?? 0)));

    public void TestNetGetYesterdayData() =>
        PlayerNet.Server?.GetRankYesterdayNetData(PlayerGuid, text => Log.Info(" Get YesterdayRankData == " + (text?.Length ?? 0)));
}

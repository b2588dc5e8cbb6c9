namespace Game.Player;

/// <summary>
/// The server requests the player's data makes. Replies come back later, on the main thread, as the
/// deciphered reply text; a request that is not sent never answers.
/// </summary>
public interface IPlayerNet
{
    void SendPlayerMsg(string json);

    void GetShopDatas(string guid, Action<string> callback);

    void SendShopDatas(string json);

    void GetUserTaskDataInfos(string guid, Action<string> callback);

    void SendUserTaskDataInfos(string json);

    void GetSelfRankNetData(string guid, Action<string> callback);

    void SendSelfRankDataToNet(string json);

    void GetRankTodayNetData(string guid, Action<string> callback);

    void GetRankYesterdayNetData(string guid, Action<string> callback);

    void GetSignInfo(string guid, Action<string> callback);

    void SendSignInfo(string json);
}

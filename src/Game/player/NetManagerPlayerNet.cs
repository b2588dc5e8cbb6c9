/*
 * Forwards each IPlayerNet request unchanged to the current NetManager, so the player's data code
 * can depend on the interface alone. It keeps no state and looks the instance up again on each
 * call, so a NetManager that appears later is used from then on.
 */
using Game.Online;

namespace Game.Player;

/// <summary>The player's requests through the game's server client.</summary>
public sealed class NetManagerPlayerNet : IPlayerNet
{
    public void SendPlayerMsg(string json) => NetManager.Instance?.SendPlayerMsg(json);

    /// <summary>
    /// Without an instance the request is dropped silently and the callback is not run, so a caller
    /// must not block on the reply.
    /// </summary>
    public void GetShopDatas(string guid, Action<string> callback) => NetManager.Instance?.GetShopDatas(guid, callback);

    public void SendShopDatas(string json) => NetManager.Instance?.SendShopDatas(json);

    public void GetUserTaskDataInfos(string guid, Action<string> callback) => NetManager.Instance?.GetUserTaskDataInfos(guid, callback);

    public void SendUserTaskDataInfos(string json) => NetManager.Instance?.SendUserTaskDataInfos(json);

    public void GetSelfRankNetData(string guid, Action<string> callback) => NetManager.Instance?.GetSelfRankNetData(guid, callback);

    public void SendSelfRankDataToNet(string json) => NetManager.Instance?.SendSelfRankDataToNet(json);

    public void GetRankTodayNetData(string guid, Action<string> callback) => NetManager.Instance?.GetRankTodayNetData(guid, callback);

    public void GetRankYesterdayNetData(string guid, Action<string> callback) => NetManager.Instance?.GetRankYesterdayNetData(guid, callback);

    public void GetSignInfo(string guid, Action<string> callback) => NetManager.Instance?.GetSignInfo(guid, callback);

    public void SendSignInfo(string json) => NetManager.Instance?.SendSignInfo(json);
}

/*
 * Pairs each server operation with its path in Paths and with one of the private request routines,
 * which decide what is checked and what a failure does. Apart from the version check and the
 * picture download, a call made while GlobalGameData.PlayerCode is empty returns without sending
 * or calling back, so that code must be set first. Saves through SaveRecord go to the journal when
 * there is one; the other posts are sent once.
 */
using Engine.Rendering;

namespace Game.Online;

public sealed partial class NetManager
{
    public void GetVersion(Action<string>? callback) => GetRequest(Paths.VERISON, "", callback);

    public void Login(string code, Action<string>? callback) => GetRequest(Paths.LOGIN, code, callback);

    /// <summary>The guest login; <paramref name="failed"/> hears when no reply will come, so the login can offer a retry.</summary>
    public void LoginGuest(string json, Action<string>? callback, Action? failed = null) =>
        PostRequest(Paths.LOGINGUEST, json, callback, failed);

    /// <summary>
    /// A malformed guid is not sent: the callback later gets the empty text, just as after a
    /// network failure.
    /// </summary>
    public void GetPlayerInfo(string guid, Action<string>? callback) => GetByGuid(Paths.GETPLAYER, guid, callback);

    public void SendPlayerMsg(string json) => SaveRecord(Paths.UPDATEPLAYER, json);

    public void GetShopDatas(string guid, Action<string>? callback) => GetByGuid(Paths.GETSHOPDATA, guid, callback);

    public void SendShopDatas(string json) => SaveRecord(Paths.UPDATESHOPDATA, json);

    public void GetUserPassGuidesId(string guid, Action<string>? callback) => GetByGuid(Paths.GETPASSGUIDEIDS, guid, callback);

    public void SendUserPassGuidesId(string json) => SaveRecord(Paths.SETPASSGUIDEIDS, json);

    public void GetUserTaskDataInfos(string guid, Action<string>? callback) => GetByGuid(Paths.GETUSERTASKDATAINFOS, guid, callback);

    public void SendUserTaskDataInfos(string json) => SaveRecord(Paths.UPDATEUSERTASKDATAINFOS, json);

    public void GetSelfRankNetData(string guid, Action<string>? callback) => GetByGuid(Paths.GETSELFRANK, guid, callback);

    public void SendSelfRankDataToNet(string json) => SaveRecord(Paths.UPDATESELFRANK, json);

    /// <summary>
    /// Unlike the account reads, a malformed guid does not stop this request; the list is then
    /// asked for without naming the caller.
    /// </summary>
    public void GetRankTodayNetData(string guid, Action<string>? callback) => GetRanking(Paths.GETNOWYRANK, guid, callback);

    public void GetRankYesterdayNetData(string guid, Action<string>? callback) => GetRanking(Paths.GETYESTERDAYRANK, guid, callback);

    public void GetSignInfo(string guid, Action<string>? callback) => GetByGuid(Paths.GETSIGNINFO, guid, callback);

    public void SendSignInfo(string json) => SaveRecord(Paths.UPDATESIGNINFO, json);

    public void GetSettingDatas(string text, Action<string>? callback) => GetRequest(Paths.GETSETTINGDATAS, text, callback);

    /// <summary>
    /// Goes past the journal with neither callback nor failure handler, so a failed send is only
    /// logged and not repeated.
    /// </summary>
    public void SendSettingDatas(string json) => PostRequest(Paths.UPDATESETTINGDATAS, json, null);

    public void GetPlayerOnlineTime(string text, Action<string>? callback) => GetRequest(Paths.PLAYERONLINETIME, text, callback);

    public void SendUnderLine(string json) => PostRequest(Paths.PLAYERUNDERLINE, json, null);

    /// <summary>Downloads a picture from an absolute address; the callback gets the texture, or null on any failure.</summary>
    public void GetNetTex(string url, Action<Texture?>? callback) => GetTextureRequest(url, callback);
}

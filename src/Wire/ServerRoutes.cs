namespace Wire;

/// <summary>
/// The request paths of the local game server, by the key names the server-address record uses; the
/// game's "Jsons/InfoOne" resource must hold the same values. GET paths that take an argument end with
/// "/" so the argument can be appended as it is; the two ranking lists take none.
/// </summary>
public static class ServerRoutes
{
    public const string Version = "/version";
    public const string Login = "/login/";
    public const string LoginGuest = "/login/guest";
    public const string GetPlayer = "/player/get/";
    public const string UpdatePlayer = "/player/save";
    public const string GetShopData = "/shop/get/";
    public const string UpdateShopData = "/shop/save";
    public const string GetSelfRank = "/rank/self/get/";
    public const string UpdateSelfRank = "/rank/self/save";
    public const string GetTodayRank = "/rank/today";
    public const string GetYesterdayRank = "/rank/yesterday";
    public const string GetSignInfo = "/sign/get/";
    public const string UpdateSignInfo = "/sign/save";
    public const string GetTaskData = "/task/get/";
    public const string UpdateTaskData = "/task/save";
    public const string GetPassGuideIds = "/guide/get/";
    public const string SetPassGuideIds = "/guide/save";
    public const string GetSettingData = "/setting/get/";
    public const string UpdateSettingData = "/setting/save";
    public const string PlayerOnlineTime = "/online/";
    public const string PlayerUnderline = "/offline";

    /// <summary>
    /// The query member by which a ranking request names its caller, so that the server can mark the
    /// caller's own row without handing out anybody else's id. A server that ignores it still answers.
    /// </summary>
    public const string CallerQuery = "guid";

    /// <summary>Every path by its key in the server-address record, in the record's order.</summary>
    public static IReadOnlyList<KeyValuePair<string, string>> ByKey { get; } =
    [
        new("VERISON", Version),
        new("LOGIN", Login),
        new("LOGINGUEST", LoginGuest),
        new("GETPLAYER", GetPlayer),
        new("UPDATEPLAYER", UpdatePlayer),
        new("GETSHOPDATA", GetShopData),
        new("UPDATESHOPDATA", UpdateShopData),
        new("GETSELFRANK", GetSelfRank),
        new("UPDATESELFRANK", UpdateSelfRank),
        new("GETNOWYRANK", GetTodayRank),
        new("GETYESTERDAYRANK", GetYesterdayRank),
        new("GETSIGNINFO", GetSignInfo),
        new("UPDATESIGNINFO", UpdateSignInfo),
        new("GETUSERTASKDATAINFOS", GetTaskData),
        new("UPDATEUSERTASKDATAINFOS", UpdateTaskData),
        new("GETPASSGUIDEIDS", GetPassGuideIds),
        new("SETPASSGUIDEIDS", SetPassGuideIds),
        new("GETSETTINGDATAS", GetSettingData),
        new("UPDATESETTINGDATAS", UpdateSettingData),
        new("PLAYERONLINETIME", PlayerOnlineTime),
        new("PLAYERUNDERLINE", PlayerUnderline),
    ];
}

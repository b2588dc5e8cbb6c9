namespace Wire;

/// <summary>
/// The request paths of the local game server, by the key names the server-address record uses.
/// GET paths that take an argument end with "/" so the argument can be appended as it is.
/// </summary>
public static class ServerRoutes
{
    public const string Version = "/version";
    public const string Login = "/login/";
    public const string LoginGuest = "/login-guest";
    public const string GetPlayer = "/player/";
    public const string UpdatePlayer = "/player";
    public const string GetShopData = "/shop/";
    public const string UpdateShopData = "/shop";
    public const string GetSelfRank = "/rank/self/";
    public const string UpdateSelfRank = "/rank/self";
    public const string GetTodayRank = "/rank/today/";
    public const string GetYesterdayRank = "/rank/yesterday/";
    public const string GetSignInfo = "/sign/";
    public const string UpdateSignInfo = "/sign";
    public const string GetTaskData = "/task/";
    public const string UpdateTaskData = "/task";
    public const string GetPassGuideIds = "/guide/";
    public const string SetPassGuideIds = "/guide";
    public const string GetSettingData = "/setting/";
    public const string UpdateSettingData = "/setting";
    public const string PlayerOnlineTime = "/online/";
    public const string PlayerUnderline = "/offline";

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

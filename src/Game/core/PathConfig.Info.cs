namespace Game.Core;

public static partial class PathConfig
{
    /// <summary>
    /// The deciphered address record. A key the record lacks keeps its value here; keys for server
    /// functions the game does not use are ignored.
    /// </summary>
    public sealed class Info
    {
        public string PhoneUrl = "";
        public string VERISON = "";
        public string LOGIN = "";
        public string LOGINGUEST = "";
        public string GETPLAYER = "";
        public string UPDATEPLAYER = "";
        public string GETSHOPDATA = "";
        public string UPDATESHOPDATA = "";
        public string GETSELFRANK = "";
        public string UPDATESELFRANK = "";
        public string GETNOWYRANK = "/";
        public string GETYESTERDAYRANK = "/";
        public string GETSIGNINFO = "";
        public string UPDATESIGNINFO = "";
        public string GETUSERTASKDATAINFOS = "";
        public string UPDATEUSERTASKDATAINFOS = "";
        public string GETPASSGUIDEIDS = "";
        public string SETPASSGUIDEIDS = "";
        public string GETSETTINGDATAS = "/";
        public string UPDATESETTINGDATAS = "/";
        public string PLAYERONLINETIME = "";
        public string PLAYERUNDERLINE = "";
    }
}

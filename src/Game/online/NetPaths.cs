#pragma warning disable IDE1006 // the keys are the address resource's own

namespace Game.Online;

/// <summary>
/// The server's base address and request paths by the keys of the address resource.
/// Stand-in until the core's address record is on this branch; the members are the same.
/// </summary>
public sealed class NetPaths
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

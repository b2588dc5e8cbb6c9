#pragma warning disable IDE1006 // the manager keeps the name the panels know it by

using Engine.Sdk;
using Game.Core;

namespace Game.Online;

/// <summary>Analytics events, named after their member (spellings as the reports know them).</summary>
public sealed class AD_Umeng_Manager : SingleDataMgr<AD_Umeng_Manager>
{
    public enum EventID
    {
        ViewAD = 0,
        Login = 1,
        ViewReviveAD = 2,
        ViewRereshGridAD = 3,
        ViewDoubleGetAD = 4,
        ViewRandomChestAD = 5,
        ViewFemaleBossAD = 6,
        ViewShoppingGetDImaondAD = 7,
        ViewRefreshProductAD = 8,
        CheckRank = 9,
    }

    public void Event(EventID id) => AnalyticsSdk.Shared.Event(id.ToString());
}

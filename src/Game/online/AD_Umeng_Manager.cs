#pragma warning disable CA2211 // the key is a deployment value

using Engine.Sdk;
using Game.Core;

namespace Game.Online;

/// <summary>Analytics: the SDK started once, and events named after their member (spellings as the reports know them).</summary>
public sealed class AD_Umeng_Manager : SingleDataMgr<AD_Umeng_Manager>
{
    public const string ChannelId = "umeng";

    /// <summary>The SDK's application key; a deployment setting, meaningless to the desktop stand-in.</summary>
    public static readonly string AppKey = "5f1c0d2e3b4a69788796a5b4";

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

    /// <summary>Level records are named by this list; it has no members yet.</summary>
    public enum LevelID
    {
    }

    public enum ChannelID
    {
        umeng = 0,
    }

    public void Init() => AnalyticsSdk.Shared.Start(AppKey, ChannelId);

    public void Event(EventID id) => AnalyticsSdk.Shared.Event(id.ToString());

    public void StartLevel(LevelID id) => AnalyticsSdk.Shared.LevelStart(id.ToString());

    public void FinishLevel(LevelID id) => AnalyticsSdk.Shared.LevelFinish(id.ToString());
}

using Game.Core;
using Game.Online;

namespace Game.Player;

/// <summary>What the login chain loads of the player's data: the profile, then the five loading steps.</summary>
public sealed class PlayerLoginData : ILoginData
{
    /// <summary>The tutorial's loading step; until it is set the step counts as done at once.</summary>
    public static Action<Action>? LoadGuide { get; set; }

    static PlayerLoginData() => StateRegistry.Register(static () => LoadGuide = null);

    public bool InitProfile(string playerReply)
    {
        var record = PlayerNet.GetObject<NetPlayerInfo>(playerReply);
        if (record is null)
        {
            return false;
        }

        PlayerInfoDataMgr.Instance.InitData(record);
        return true;
    }

    public void InitShop(Action done) => ShopDataMgr.Instance.InitData(done);

    public void InitYesterdayRank(Action done) => RankingListPanelDataMgr.Instance.InitYesterdayData(done);

    public void InitSignIn(Action done) => SignInDataMgr.Instance.InitData(done);

    public void InitTask(Action done) => TaskDataMgr.Instance.InitData(done);

    public void InitGuide(Action done)
    {
        if (LoadGuide is { } load)
        {
            load(done);
        }
        else
        {
            done();
        }
    }
}

/*
 * Carries the profile both ways and is also the JSON stored for the account; Normalize repairs
 * nulls here and in the nested heroes and quit data, while the service overwrites the times and
 * the first-login flag.
 */
namespace GameServer.Records;

/// <summary>The player's profile as the client stores it; the member order is the wire order.</summary>
public sealed class NetPlayerInfo : IAccountRecord
{
    public long LastOfflineTime { get; set; }

    public long CurOnlineTime { get; set; }

    public string Guid { get; set; } = "";

    /// <summary>
    /// A posted value is ignored: the account's own flag decides, together with whether the save
    /// holds a hero.
    /// </summary>
    public bool IsFirstLogin { get; set; }

    public int CurLife { get; set; }

    public int LifeMax { get; set; }

    public int Atk { get; set; }

    public int CurShadow { get; set; }

    public int ShadowMax { get; set; }

    public int GoldNum { get; set; }

    public int DiamondNum { get; set; }

    public int JourneyNum { get; set; }

    public int WeaponId { get; set; }

    public List<NetHeroData> MyHeros { get; set; } = [];

    public NetHeroData CurSelectNetHero { get; set; } = new();

    public NetQuitSaveLevelData NetQuitData { get; set; } = new();

    public List<int> UnlockMazeIds { get; set; } = [];

    public void Normalize()
    {
        Guid ??= "";
        MyHeros ??= [];
        // Null heroes must go before the next line calls Normalize on each.
        MyHeros.RemoveAll(h => h is null);
        MyHeros.ForEach(h => h.Normalize());
        CurSelectNetHero ??= new();
        CurSelectNetHero.Normalize();
        NetQuitData ??= new();
        NetQuitData.Normalize();
        UnlockMazeIds ??= [];
    }
}

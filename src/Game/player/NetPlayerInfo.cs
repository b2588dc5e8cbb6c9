namespace Game.Player;

/// <summary>
/// The player's record as the server stores it. The field order is the stored key order, and every
/// nested record ends with a number or a list.
/// </summary>
public class NetPlayerInfo
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public long lastOfflineTime;
    public long curOnlineTime;
    public string guid = "";
    public bool isFirstLogin;
    public int curLife;
    public int lifeMax;
    public int atk;
    public int curShadow;
    public int shadowMax;
    public int goldNum;
    public int diamondNum;
    public int journeyNum;
    public int weaponId;
    public List<NetHeroData> myHeros = [];
    public NetHeroData curSelectNetHero = new();
    public NetQuitSaveLevelData netQuitData = new();
    public List<int> unlockMazeIds = [];
    #pragma warning restore IDE1006

    /// <summary>A missing list or nested record reads as its empty value.</summary>
    internal void Repair()
    {
        guid ??= "";
        myHeros ??= [];
        myHeros.RemoveAll(h => h is null);
        foreach (var hero in myHeros)
        {
            hero.Repair();
        }

        curSelectNetHero ??= new NetHeroData();
        curSelectNetHero.Repair();
        netQuitData ??= new NetQuitSaveLevelData();
        netQuitData.Repair();
        unlockMazeIds ??= [];
    }
}

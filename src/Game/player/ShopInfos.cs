namespace Game.Player;

/// <summary>The diamond shop's counters as the server stores them.</summary>
public class ShopInfos
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public string guid = "";
    public List<ShopInfo> infoDatas = [];
    #pragma warning restore IDE1006
}

namespace Game.Player;

/// <summary>One ranking record as the server stores and sends it.</summary>
public class RankInfo
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public string guid = "";
    public string showId = "";
    public int fighting;
    public int isReward;
    public int headId;
    #pragma warning restore IDE1006

    public RankInfo()
    {
    }

    public RankInfo(int fighting) => this.fighting = fighting;
}

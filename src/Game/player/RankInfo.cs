#pragma warning disable IDE1006 // the field names are the stored keys

namespace Game.Player;

/// <summary>One ranking record as the server stores and sends it.</summary>
public class RankInfo
{
    public string guid = "";
    public string showId = "";
    public int fighting;
    public int isReward;
    public int headId;

    public RankInfo()
    {
    }

    public RankInfo(int fighting) => this.fighting = fighting;
}

namespace GameServer.Records;

public sealed class NetQuitSaveLevelData
{
    public int QuitFloorId { get; set; }

    public int QuitLife { get; set; }

    public int QuitMaxLife { get; set; }

    public int QuitAtk { get; set; }

    public int QuitShadow { get; set; }

    public int QuitGold { get; set; }

    public int QuitWeaponUseTimes { get; set; }

    public List<int> QuitShopWeapons { get; set; } = [];

    public List<int> QuitShopSkills { get; set; } = [];

    public int CurHeroId { get; set; }

    /// <summary>The attack the held weapon added when it was equipped; a resumed run takes back no more.</summary>
    public int QuitWeaponAtkBonus { get; set; }

    internal void Normalize()
    {
        QuitShopWeapons ??= [];
        QuitShopSkills ??= [];
    }
}

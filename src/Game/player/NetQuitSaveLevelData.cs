namespace Game.Player;

/// <summary>
/// The state of a run left in a shop. quitWeaponAtkBonus is the attack the held weapon added when it
/// was equipped, so that a resumed run can take back exactly that amount when the weapon breaks.
/// </summary>
public class NetQuitSaveLevelData
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public int quitFloorId;
    public int quitLife;
    public int quitMaxLife;
    public int quitAtk;
    public int quitShadow;
    public int quitGold;
    public int quitWeaponUseTimes;
    public List<int> quitShopWeapons = [];
    public List<int> quitShopSkills = [];
    public int curHeroId;
    public int quitWeaponAtkBonus;
    #pragma warning restore IDE1006

    internal void Repair()
    {
        quitShopWeapons ??= [];
        quitShopSkills ??= [];
    }
}

/*
 * Turns an id and a ShopItemType into the icon path, price, description and name to show. The
 * constructor looks in the one table that belongs to the kind and hands the row's columns to Fill.
 * Without a table manager, a matching row or a case for the kind, the texts stay empty and CoinNum
 * stays 0, while Id and ShopItemType are set all the same.
 */
using Game.Core;
using Game.Skills;
using Game.Tables;
using static Game.Core.GlobalEnum;

namespace Game.Player;

/// <summary>The display record of one goods item or tooltip, built from the table of its kind.</summary>
public class ShopItemData
{
    public int Id;
    public string IconPath = "";
    public int CoinNum;
    public string ItemInfo = "";
    public ShopItemType ShopItemType;
    public string ItemName = "";
    public string EmptyInfo = "";

    /// <summary>An empty slot.</summary>
    public ShopItemData(string emptyInfo, string itemName)
    {
        EmptyInfo = emptyInfo;
        ItemName = itemName;
    }

    public ShopItemData(int id, ShopItemType kind)
    {
        Id = id;
        ShopItemType = kind;
        var tables = TableManager.Instance;
        if (tables is null)
        {
            return;
        }

        switch (kind)
        {
            // The guard looks up the row and tests it for null in one step, so a missing row
            // matches no case.
            case ShopItemType.Drug when tables.GetTableById<DrugTable>(id) is { } drug:
                Fill(Tools.FormatPath(drug.Path), drug.Cost, drug.Describe, drug.Name);
                break;
            case ShopItemType.Weapon when tables.GetTableById<WeaponTable>(id) is { } weapon:
                Fill(Tools.FormatPath(id), weapon.Price, weapon.Describe, weapon.Name);
                break;
            case ShopItemType.Skill when tables.GetTableById<SkillTable>(id) is { } skill:
                Fill(Tools.FormatPath(id), skill.Price, SkillDataMgr.Instance.PreViewSkillDes(id, 1), skill.Name);
                break;
            // Four kinds share the treasure table; they carry no price, and their name comes from
            // the Reveal column.
            case ShopItemType.Life or ShopItemType.Atk or ShopItemType.Shadow or ShopItemType.Gold
                when tables.GetTableById<TreasureTable>(id) is { } treasure:
                Fill(Tools.FormatPath(treasure.Path), 0, treasure.Describe, treasure.Reveal);
                break;
            case ShopItemType.Monster when tables.GetTableById<MonsterTable>(id) is { } monster:
                Fill("", 0, monster.Describe, monster.Name);
                break;
        }
    }

    private void Fill(string iconPath, int coinNum, string itemInfo, string itemName)
    {
        IconPath = iconPath;
        CoinNum = coinNum;
        ItemInfo = itemInfo;
        ItemName = itemName;
    }
}

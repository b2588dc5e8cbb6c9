using System.Globalization;
using Game.Core;
using Game.Skills;
using Game.Tables;

namespace Game.Player;

/// <summary>What a goods slot or a tooltip shows of one item: name, description, icon and price.</summary>
public class ShopItemData
{
    /// <summary>Fills the record from the row of the id in the table of the kind.</summary>
    public ShopItemData(int id, GlobalEnum.ShopItemType type)
    {
        Id = id;
        ShopItemType = type;
        var tables = TableManager.Instance;
        switch (type)
        {
            case GlobalEnum.ShopItemType.Drug when tables?.GetTableById<DrugTable>(id) is { } drug:
                IconPath = drug.Path.ToString(CultureInfo.InvariantCulture);
                CoinNum = drug.Cost;
                ItemInfo = drug.Describe;
                ItemName = drug.Name;
                break;
            case GlobalEnum.ShopItemType.Weapon when tables?.GetTableById<WeaponTable>(id) is { } weapon:
                IconPath = id.ToString(CultureInfo.InvariantCulture);
                CoinNum = weapon.Price;
                ItemInfo = weapon.Describe;
                ItemName = weapon.Name;
                break;
            case GlobalEnum.ShopItemType.Skill when tables?.GetTableById<SkillTable>(id) is { } skill:
                IconPath = id.ToString(CultureInfo.InvariantCulture);
                CoinNum = skill.Price;
                ItemInfo = SkillDataMgr.Instance.PreViewSkillDes(id, 1);
                ItemName = skill.Name;
                break;
            case GlobalEnum.ShopItemType.Monster when tables?.GetTableById<MonsterTable>(id) is { } monster:
                ItemInfo = monster.Describe;
                ItemName = monster.Name;
                break;
            case GlobalEnum.ShopItemType.Life or GlobalEnum.ShopItemType.Atk or GlobalEnum.ShopItemType.Shadow or GlobalEnum.ShopItemType.Gold
                when tables?.GetTableById<TreasureTable>(id) is { } treasure:
                IconPath = treasure.Path;
                ItemInfo = treasure.Describe;
                ItemName = treasure.Reveal;
                break;
        }
    }

    /// <summary>The placeholder of an empty slot: only its two texts, and id 0.</summary>
    public ShopItemData(string emptyInfo, string itemName)
    {
        EmptyInfo = emptyInfo;
        ItemName = itemName;
    }

    public int Id { get; }

    public string IconPath { get; set; } = "";

    public int CoinNum { get; set; }

    public string ItemInfo { get; set; } = "";

    public GlobalEnum.ShopItemType ShopItemType { get; }

    public string ItemName { get; set; } = "";

    public string EmptyInfo { get; set; } = "";
}

/*
 * Stocks the shop, sells from it and keeps the saved goods in step with the slots. ShowGoods
 * either restores the saved lists or builds candidate pools from the shop row and rolls new goods;
 * a refresh repeats that build and roll. Buying and refunding edit copies of the saved lists and
 * then write them back. The potion has no saved list of its own: it travels as the last entry of
 * the weapon list, which RollGoods, RestoreGoods and OnBuyBtn all depend on.
 */
using Engine.Events;
using Game.Board;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Tables;
using static Game.Core.GlobalEnum;

namespace Game.UI;

public sealed partial class UIGameShopPanel
{
    public const string NotEnoughGold = "金币不足";

    private static PlayerInfo? Player => PlayerInfoDataMgr.Instance.CurPlayerInfo;

    private void ShowGoods()
    {
        var player = Player;
        var saved = player?.QuitSaveLevelData;
        // A snapshot with both lists empty counts as having no goods, so a continued run then
        // rolls new ones unless ShopFormNet is set.
        var hasSavedGoods = saved is not null && (saved.quitShopWeapons.Count > 0 || saved.quitShopSkills.Count > 0);

        // A continued run shows the goods it left, not only the first shop after login: leaving and
        // continuing again must not draw the shop anew.
        if (player is not null && saved is not null && (player.ShopFormNet || (m_Param is { IsQuitJoin: true } && hasSavedGoods)))
        {
            player.ResetShopFromNet();
            RestoreGoods(saved);
            return;
        }

        BuildGoodsPools();
        RollGoods();
    }

    /// <summary>
    /// FillSlots takes ids out of the pools, so they are refilled from the row before each roll.
    /// The ids are copied into the pools, so removing one leaves the table row unchanged.
    /// </summary>
    private void BuildGoodsPools()
    {
        if (m_ShopTable is null)
        {
            return;
        }

        m_WeaponPool.Clear();
        m_SkillPool.Clear();
        m_DrugId = m_ShopTable.DrugId;
        m_WeaponPool.AddRange(m_ShopTable.WeaponId);
        // The weapon already held is not put on offer, nor are skills at their maximum level.
        if (WeaponDataMgr.Instance.WeaponTab is { } held)
        {
            m_WeaponPool.Remove(held.Id);
        }

        m_SkillPool.AddRange(m_ShopTable.SkillId);
        foreach (var maxed in MaxedSkillIds())
        {
            m_SkillPool.Remove(maxed);
        }
    }

    private void RollGoods()
    {
        if (m_ShopTable is null || m_Entity is null)
        {
            return;
        }

        var weapons = new List<int>();
        var skills = new List<int>();
        FillSlots(m_Entity.WeaponList, m_WeaponPool, ShopItemType.Weapon, weapons);
        FillSlots(m_Entity.SkillList, m_SkillPool, ShopItemType.Skill, skills);
        ShowDrug(m_DrugId != 0);
        if (m_DrugId != 0)
        {
            // The potion must be added last, because RestoreGoods looks for it at the end of the
            // weapon list.
            weapons.Add(m_DrugId);
        }

        Player?.RefreshShopSaveData(weapons, skills);
    }

    // Every slot takes a candidate while any is left: n candidates fill min(slots, n) slots.
    private static void FillSlots(List<GameShopItem> slots, List<int> pool, ShopItemType kind, List<int> shown)
    {
        foreach (var slot in slots)
        {
            if (pool.Count == 0)
            {
                slot.HeidShopItem();
                continue;
            }

            // Drawn without replacement: with 11, 12 and 13 left, index 1 shows 12 and leaves 11
            // and 13 for the next slot, so an id listed once can't fill two slots.
            var id = pool[Tools.RandomInt(0, pool.Count)];
            slot.InitItem(new ShopItemData(id, kind));
            pool.Remove(id);
            shown.Add(id);
        }
    }

    private void RestoreGoods(NetQuitSaveLevelData saved)
    {
        if (m_Entity is null)
        {
            return;
        }

        var w = saved.quitShopWeapons;
        var s = saved.quitShopSkills;

        // Without the shop row the potion can't be recognised: it is left off, never sold as a weapon.
        var drugId = m_ShopTable?.DrugId ?? 0;
        // With saved weapons 101, 102, 7 and potion id 7, the potion is on offer and weaponCount
        // is 2, so 7 doesn't reach a weapon slot.
        var potionOnOffer = m_ShopTable is not null && w.Count > 0 && w[^1] == drugId;
        var weaponCount = potionOnOffer ? w.Count - 1 : w.Count;
        if (m_ShopTable is null && w.Count > 0 && IsDrug(w[^1]))
        {
            weaponCount = w.Count - 1;
        }

        m_DrugId = potionOnOffer ? drugId : 0;
        m_WeaponPool.Clear();
        m_WeaponPool.AddRange(w.GetRange(0, weaponCount));
        m_SkillPool.Clear();
        m_SkillPool.AddRange(s);
        for (var i = 0; i < m_Entity.WeaponList.Count; i++)
        {
            if (i < weaponCount)
            {
                m_Entity.WeaponList[i].InitItem(new ShopItemData(w[i], ShopItemType.Weapon));
            }
            else
            {
                m_Entity.WeaponList[i].HeidShopItem();
            }
        }

        var maxed = MaxedSkillIds();
        for (var i = 0; i < m_Entity.SkillList.Count; i++)
        {
            // A skill that has reached its maximum since the save leaves its own slot hidden and
            // the others keep their places: for 5, 6, 7 with 6 maxed, slots 0 and 2 are filled.
            if (i < s.Count && !maxed.Contains(s[i]))
            {
                m_Entity.SkillList[i].InitItem(new ShopItemData(s[i], ShopItemType.Skill));
            }
            else
            {
                m_Entity.SkillList[i].HeidShopItem();
            }
        }

        ShowDrug(potionOnOffer);
    }

    /// <summary>
    /// Reads m_DrugId, so callers set that first. Only the first potion slot can be filled; the
    /// others are hidden.
    /// </summary>
    private void ShowDrug(bool onOffer)
    {
        if (m_Entity is null)
        {
            return;
        }

        for (var i = 0; i < m_Entity.DrugList.Count; i++)
        {
            if (i == 0 && onOffer)
            {
                m_Entity.DrugList[i].InitItem(new ShopItemData(m_DrugId, ShopItemType.Drug));
            }
            else
            {
                m_Entity.DrugList[i].HeidShopItem();
            }
        }
    }

    private static bool IsDrug(int id) => TableManager.Instance?.GetTables<DrugTable>()?.Exists(d => d.Id == id) == true;

    /// <summary>
    /// A skill whose table row is missing is not counted as maxed, and without a hero the list is
    /// empty.
    /// </summary>
    private static List<int> MaxedSkillIds()
    {
        var maxed = new List<int>();
        var hero = Player?.CurHeroData;
        if (hero is null)
        {
            return maxed;
        }

        foreach (var skill in hero.GetAllSkills())
        {
            if (TableManager.Instance?.GetTableById<SkillTable>(skill.skillId) is { } row && skill.skillLv >= row.MaxLevel)
            {
                maxed.Add(skill.skillId);
            }
        }

        return maxed;
    }

    private void OnBuyBtn(PointerEventData eventData)
    {
        var item = m_SelectedItem;
        var player = Player;
        if (item is null || player is null)
        {
            return;
        }

        AudioMgr.Instance?.Play(GlobConstPath.ShopBuy, 1f, null);
        // Gold equal to the price is enough. A refusal returns before anything changes and keeps
        // the selection.
        if (player.GoldNum < item.CoinNum)
        {
            UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam(NotEnoughGold));
            return;
        }

        var saved = player.QuitSaveLevelData;
        // Copies, so the removals below don't touch the saved lists until RefreshShopSaveData
        // receives the result.
        var weapons = new List<int>(saved.quitShopWeapons);
        var skills = new List<int>(saved.quitShopSkills);
        switch (item.ShopItemType)
        {
            case ShopItemType.Skill:
                if (player.CurHeroData?.AddSkill(item.Id) == true)
                {
                    // The slot is looked up while it is still selected, before the purchase event
                    // goes out and the selection is cleared.
                    SelectedSlot(item)?.AwaitReplace();
                }

                skills.Remove(item.Id);
                break;
            case ShopItemType.Weapon:
                player.AddWeapon(item.Id);
                TaskDataMgr.Instance.ChangeDailyWeaponByTimes(1);
                weapons.Remove(item.Id);
                break;
            case ShopItemType.Drug:
                player.ChangeLifeValue(player.MaxLife / 2);
                // The potion sits in the weapon list, so it is taken out there.
                weapons.Remove(m_DrugId);
                break;
        }

        player.ChangeGoldValue(-item.CoinNum);
        EventManager.OnItemPurchasedSuccessfully.BroadCastEvent();
        // Clearing the selection makes another click on the buy button do nothing until an item is
        // picked again.
        m_SelectedItem = null;
        // Written after the gold and the item have changed hands, so the snapshot holds both sides
        // of the purchase.
        PlayerInfoDataMgr.Instance.SavaQuitData();
        PlayerInfoDataMgr.Instance.RefreshShopSaveData(weapons, skills);
        Game.Board.BoardPlayer.Current.SaveAllData();
    }

    private GameShopItem? SelectedSlot(ShopItemData item)
    {
        foreach (var slot in AllSlots())
        {
            // Compares the instance, not the id, so another slot's item with the same id doesn't
            // match.
            if (slot.IsSelected && ReferenceEquals(slot.m_ItemData, item))
            {
                return slot;
            }
        }

        return null;
    }

    // A refunded skill is on offer again: the snapshot gets the gold and the skill back.
    private void OnSlotRefunded(GameShopItem slot)
    {
        var player = Player;
        if (player is null || m_Entity is null || slot.m_ItemData is not { } item)
        {
            return;
        }

        var saved = player.QuitSaveLevelData;
        var skills = new List<int>(saved.quitShopSkills);
        var index = m_Entity.SkillList.IndexOf(slot);
        // Goes back near its old place. The saved list may be shorter than the slot list: slot 2
        // with one skill left inserts at 1, and an unknown slot's -1 becomes 0.
        skills.Insert(Math.Clamp(index, 0, skills.Count), item.Id);
        PlayerInfoDataMgr.Instance.SavaQuitData();
        PlayerInfoDataMgr.Instance.RefreshShopSaveData(new List<int>(saved.quitShopWeapons), skills);
    }

    private void OnRefreshBtn(PointerEventData eventData)
    {
        // When IsPlayAd returns true, the goods are rerolled at once without a video; otherwise
        // the reroll waits for OnRefreshAdResult.
        if (MainSquareDataMgr.Instance.IsPlayAd())
        {
            BuildGoodsPools();
            RollGoods();
            return;
        }

        UIManager.Instance?.IgnoreAllEvent(true);
        AD_CSJ_Manager.Instance.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, AD_Umeng_Manager.EventID.ViewRefreshProductAD, OnRefreshAdResult);
    }

    private void OnRefreshAdResult(bool watched)
    {
        if (watched)
        {
            BuildGoodsPools();
            RollGoods();
        }

        // Runs for both outcomes; an unwatched video leaves the goods as they are but must still
        // give input back.
        UIManager.Instance?.IgnoreAllEvent(false);
    }
}

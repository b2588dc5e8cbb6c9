/*
 * Writes the run's values into the battle panel's labels, icons and slots. RefreshAll paints
 * everything once at opening; after that the handlers subscribed in SubscribeGameEvents repaint
 * just the part that changed. Most methods read the current value from the player, board or weapon
 * singletons, so they can be called at any time and in any order. Skill slots need more care: a
 * slot counts as filled only while its index is below the hero's number of skills, and both
 * SetSkillItem and OnSkillCast search with that limit.
 */
using System.Globalization;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Skills;
using Game.Tables;

namespace Game.UI;

public sealed partial class UIBattlePanel
{
    public const float TipY = -200f;
    /// <summary>
    /// Each of these four ids goes with its item type into the tip record of the matching value
    /// icon.
    /// </summary>
    private const int LifeTipId = 25001;
    private const int AtkTipId = 25002;
    private const int ShadowTipId = 25003;
    private const int GoldTipId = 25004;

    private static PlayerInfo? Player => PlayerInfoDataMgr.Instance.CurPlayerInfo;

    private static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    private static TableManager? Tables => TableManager.Instance;

    private void RefreshAll()
    {
        SetLevelText();
        SetFloorText();
        RefreshLife();
        RefreshAtk();
        RefreshShadow();
        RefreshGold();
        RefreshSkillItems();
        RefreshWeapon();

        // The box enters the run as the box cycle stands now, not as the last run left the button.
        OnShowBox(BoxDataMgr.Instance.IsShowBox);
        PlayGuide(GlobalEnum.CommentType.FirstFloor, m_PanelObject);
    }

    private void SetLevelText()
    {
        var label = m_Entity?.m_TextLevel;
        if (label is null)
        {
            return;
        }

        // An endless level has no maze name to show, so the label is switched off; it comes back
        // on when an ordinary level is shown.
        label.SceneObject.SetActive(!Board.IsEndlessLevel());
        if (!Board.IsEndlessLevel() && Tables?.GetTableById<GameMazeTable>(Board.CurGameLevel) is { } maze)
        {
            label.Text = maze.Name;
        }
    }

    private void SetFloorText()
    {
        var label = m_Entity?.m_TextFloor;
        if (label is null)
        {
            return;
        }

        label.SceneObject.SetActive(!Board.IsEndlessLevel());
        if (Board.IsEndlessLevel() || Tables?.GetTableById<GameMazeTable>(Board.CurGameLevel) is not { } maze)
        {
            return;
        }

        // Floor 3 of a maze with MaxLevel 20 reads "3/20"; a floor id without a table row reads
        // "0/20".
        var floor = Tables.GetTableById<GameLevelTable>(Board.CurFloorId)?.Floor ?? 0;
        label.Text = floor.ToString(CultureInfo.InvariantCulture) + "/" + maze.MaxLevel.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// One text holds both the current and the highest life, so this runs when either changes.
    /// Without a player it reads "0/0".
    /// </summary>
    private void RefreshLife() => SetStat(m_Entity?.m_TextLife, $"{Player?.CurLife ?? 0}/{Player?.MaxLife ?? 0}", m_Entity?.m_ImageLife, LifeTipId, GlobalEnum.ShopItemType.Life);

    private void RefreshAtk() => SetStat(m_Entity?.m_TextAtk, (Player?.Atk ?? 0).ToString(CultureInfo.InvariantCulture), m_Entity?.m_ImageAtk, AtkTipId, GlobalEnum.ShopItemType.Atk);

    private void RefreshShadow() => SetStat(m_Entity?.m_TextShadow, $"{Player?.CurShadow ?? 0}/{Player?.ShadowMax ?? 0}", m_Entity?.m_ImageShadow, ShadowTipId, GlobalEnum.ShopItemType.Shadow);

    private void RefreshGold() => SetStat(m_Entity?.m_TextGold, (Player?.GoldNum ?? 0).ToString(CultureInfo.InvariantCulture), m_Entity?.m_ImageGold, GoldTipId, GlobalEnum.ShopItemType.Gold);

    /// <summary>
    /// Writes the label and gives the icon a new tip record. Label and icon are checked apart, so a
    /// template that lacks one still gets the other.
    /// </summary>
    private static void SetStat(TextLabel? label, string text, Image? icon, int tipId, GlobalEnum.ShopItemType type)
    {
        if (label is not null)
        {
            label.Text = text;
        }

        if (icon is not null)
        {
            SetTip(icon.SceneObject, new ShopItemData(tipId, type));
        }
    }

    private static void SetTip(SceneObject target, ShopItemData record) =>
        Tools.GetComponent<ShowItemInfo>(target).ItemParameter = new ItemInfoParameter(record, TipY);

    private void RefreshWeapon()
    {
        var image = m_Entity?.m_ImageWeapon;
        var weapon = WeaponDataMgr.Instance.WeaponTab;
        // The icon's parent is the weapon frame; both are switched, so no empty frame is left when
        // there is no weapon.
        image?.Transform.Parent?.SceneObject.SetActive(weapon is not null);
        image?.SceneObject.SetActive(weapon is not null);
        if (m_Entity?.m_TextWeaponTimes is { } times)
        {
            times.Text = WeaponDataMgr.Instance.WeaponUseTimes.ToString(CultureInfo.InvariantCulture);
        }

        if (weapon is null || image is null)
        {
            return;
        }

        Tools.SetSprite(GlobalEnum.SpriteAtlasType.WeaponIcon, weapon.Path.ToString(CultureInfo.InvariantCulture), sprite =>
        {
            // The sprite arrives through a callback, and the panel's image may have been destroyed
            // by then.
            if (image.IsAlive())
            {
                image.Sprite = sprite;
            }
        });
        SetTip(image.SceneObject, new ShopItemData(weapon.Id, GlobalEnum.ShopItemType.Weapon));
    }

    // A used-up weapon takes its whole slot away, not only its icon.
    private void OnWeaponTimesChange(int uses)
    {
        var image = m_Entity?.m_ImageWeapon;
        image?.Transform.Parent?.SceneObject.SetActive(uses > 0);
        image?.SceneObject.SetActive(uses > 0);
        if (m_Entity?.m_TextWeaponTimes is { } times)
        {
            // A count below 1 is written as "0", so a negative number never reaches the label.
            times.Text = uses < 1 ? "0" : uses.ToString(CultureInfo.InvariantCulture);
        }
    }

    private void HideSkillItems()
    {
        foreach (var slot in m_Entity?.m_ItemSkillList ?? [])
        {
            slot.SceneObject.SetActive(false);
        }
    }

    /// <summary>
    /// Works in two passes: lock states from the hero's unlock row, then the skills he has, in
    /// order. With 4 unlock entries, 6 slots and 2 skills, slots 0 to 3 get a lock state, slots 0
    /// and 1 then get their skill, and slots 4 and 5 are not touched.
    /// </summary>
    private void RefreshSkillItems()
    {
        var hero = Player?.CurHeroData;
        var slots = m_Entity?.m_ItemSkillList;
        if (hero is null || slots is null)
        {
            return;
        }

        var row = Tables?.GetTableById<HeroTable>(hero.HeroId);
        for (var i = 0; row is not null && i < row.UnlockSkill.Count && i < slots.Count; i++)
        {
            slots[i].SetSkillLockStatus(!row.IsSkillSlotOpen(i, hero.HeroLevel));
        }

        var skills = hero.GetAllSkills();
        for (var i = 0; i < skills.Count && i < slots.Count; i++)
        {
            slots[i].SetSkillData(skills[i]);
        }
    }

    private void OnHeroSkillChange(int heroId, int skillId)
    {
        // A skill the current hero does not have changes no slot.
        if (Player?.CurHeroData?.GetSkillDataById(skillId) is { } data)
        {
            SetSkillItem(skillId, data);
        }
    }

    /// <summary>
    /// Shows a gained, levelled or replacing skill: in the slot that shows the skill among the hero's
    /// filled slots, else in the slot after the last filled one. Slots past the hero's skills may still
    /// carry the id of an earlier run, so they never match.
    /// </summary>
    private void SetSkillItem(int skillId, SkillData data)
    {
        var slots = m_Entity?.m_ItemSkillList;
        var count = Player?.CurHeroData?.GetAllSkills().Count ?? 0;
        if (slots is null || count < 1)
        {
            return;
        }

        // The event must come after the hero's skill list has grown. When a third skill is gained,
        // count is 3, slots 0 to 2 are searched, and if none shows the id, slot 2 takes it. A
        // skill beyond the last slot is not shown. The id is only searched for, while the data is
        // what gets shown, so the two may belong to different skills on a replacement.
        var target = FindFilledSlot(skillId, count) ?? (count - 1 < slots.Count ? slots[count - 1] : null);
        target?.SetSkillData(data);
    }

    /// <summary>
    /// Looks only at the first count slots and returns null when none of them shows the skill.
    /// </summary>
    private ItemSkill? FindFilledSlot(int skillId, int count)
    {
        var slots = m_Entity?.m_ItemSkillList ?? [];
        for (var i = 0; i < count && i < slots.Count; i++)
        {
            if (slots[i].SkillId == skillId)
            {
                return slots[i];
            }
        }

        return null;
    }

    // The learned skills are gone and the base skill stays: the slots after it show nothing now.
    private void OnRemoveAllSkills(int heroId)
    {
        var slots = m_Entity?.m_ItemSkillList ?? [];
        // For the current hero this is the number of skills he still has; for any other id it is
        // 1. With 1 kept, slot 0 stays and clearing starts at slot 1.
        var kept = Player?.CurHeroData is { } hero && hero.HeroId == heroId ? hero.GetAllSkills().Count : 1;
        for (var i = kept; i < slots.Count; i++)
        {
            slots[i].RemoveSkill(slots[i].SkillId);
        }
    }

    private void OnSkillCast(SkillDirectorData? data)
    {
        if (data?.skill?.SkillTable is not { } row)
        {
            return;
        }

        var count = Player?.CurHeroData?.GetAllSkills().Count ?? 0;
        // A cast skill that has no filled slot on the panel gets no effect.
        if (FindFilledSlot(row.Id, count) is not { } slot)
        {
            return;
        }

        EffectUISpineEntity.Load(CastEffectId, effect =>
        {
            // The slot can be destroyed while the effect loads. The effect then goes straight back
            // to the pool, as nothing else would return it.
            if (!slot.IsAlive())
            {
                PoolMgr.Instance?.DisposeEntity(effect.SceneObject, false);
                return;
            }

            effect.Init(slot.Transform, System.Numerics.Vector3.Zero, true);
            // The effect returns itself to the pool when its animation ends, so no field has to
            // keep it.
            effect.PlayAnim(GlobalEnum.AniState.Idle, 0, () => PoolMgr.Instance?.DisposeEntity(effect.SceneObject, false));
            // The slot jumps to 0.7 of its size and grows back to 1 in 0.4 s, going slightly past
            // 1 on the way because of the OutBack ease.
            slot.Transform.LocalScale = new System.Numerics.Vector3(0.7f);
            slot.Transform.ScaleTo(System.Numerics.Vector3.One, 0.4f).SetEase(Ease.OutBack);
        });
    }
}

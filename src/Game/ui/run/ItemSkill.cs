using System.Globalization;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Skills;

namespace Game.UI;

/// <summary>
/// One skill slot of the battle panel: a skill's icon and level, or the lock of a slot the hero's level
/// has not opened, with a long-press tooltip. It draws what it is given and remembers the skill shown.
/// </summary>
public sealed class ItemSkill : Component
{
    public const string LockedName = "待解锁格子";
    public const string LockedInfo = "升级角色后在5/10/20/28/36/42/46/50级时宝物栏将逐个解锁";
    public const float TipY = -200f;

    #pragma warning disable IDE1006 // set by name from BattlePanel.json
    public Image? m_ImageSkillIcon { get; set; }

    public SceneObject? m_LockGo { get; set; }

    public TextLabel? m_TextLv { get; set; }
    #pragma warning restore IDE1006

    /// <summary>The skill last shown here; 0 before the first.</summary>
    public int SkillId { get; private set; }

    public ItemInfoParameter? Tip => SceneObject.GetComponent<ShowItemInfo>()?.ItemParameter;

    public void SetSkillData(SkillData data)
    {
        SkillId = data.skillId;
        m_ImageSkillIcon?.SceneObject.SetActive(true);
        SetLevelText("Lv:" + data.skillLv.ToString(CultureInfo.InvariantCulture));
        var skillId = data.skillId;
        Tools.SetSprite(GlobalEnum.SpriteAtlasType.SkillIcon, skillId.ToString(CultureInfo.InvariantCulture), sprite =>
        {
            if (!this.IsAlive())
            {
                return;
            }

            if (m_ImageSkillIcon.IsAlive())
            {
                m_ImageSkillIcon.Sprite = sprite;
            }

            var record = new ShopItemData(skillId, GlobalEnum.ShopItemType.Skill)
            {
                ItemInfo = SkillDataMgr.Instance.PreViewSkillDes(skillId, data.skillLv),
            };
            SetTip(record);
        });
    }

    /// <summary>Hides the icon when the slot shows that skill; the level text and tooltip stay.</summary>
    public void RemoveSkill(int skillId)
    {
        if (skillId == SkillId)
        {
            m_ImageSkillIcon?.SceneObject.SetActive(false);
        }
    }

    public void SetSkillLockStatus(bool locked)
    {
        SceneObject.SetActive(true);
        m_LockGo?.SetActive(locked);
        m_ImageSkillIcon?.SceneObject.SetActive(false);
        SetLevelText("");
        if (locked)
        {
            SetTip(new ShopItemData(LockedInfo, LockedName));
        }
    }

    private void SetTip(ShopItemData record) =>
        Tools.GetComponent<ShowItemInfo>(SceneObject).ItemParameter = new ItemInfoParameter(record, TipY);

    private void SetLevelText(string text)
    {
        if (m_TextLv is not null)
        {
            m_TextLv.Text = text;
        }
    }
}

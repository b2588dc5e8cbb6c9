/*
 * Holds the parts of the battle panel's template that UIBattlePanel reads and writes, set by
 * property name from BattlePanel.json, so a property and its name there must be changed together.
 * A part that has not been set stays null, which is why the panel checks each one before use.
 */
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

public sealed class UIBattlePanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from BattlePanel.json
    public TextLabel? m_TextLife { get; set; }

    public TextLabel? m_TextAtk { get; set; }

    public TextLabel? m_TextShadow { get; set; }

    public TextLabel? m_TextGold { get; set; }

    public UIButton? m_BtnFresh { get; set; }

    public UIButton? m_BtnBack { get; set; }

    /// <summary>
    /// Shown and hidden by the box event; the loaded box effect becomes its child.
    /// </summary>
    public UIButton? m_BtnBox { get; set; }

    public TextLabel? m_TextLevel { get; set; }

    public TextLabel? m_TextFloor { get; set; }

    /// <summary>The skill slots in display order, at least one per unlock level of any hero.</summary>
    public List<ItemSkill> m_ItemSkillList { get; set; } = [];

    /// <summary>The weapon icon; its parent is the weapon frame.</summary>
    public Image? m_ImageWeapon { get; set; }

    public Image? m_ImageLife { get; set; }

    public Image? m_ImageAtk { get; set; }

    public Image? m_ImageShadow { get; set; }

    public Image? m_ImageGold { get; set; }

    public TextLabel? m_TextWeaponTimes { get; set; }

    /// <summary>
    /// Switched off while the mystery shop is open.
    /// </summary>
    public SceneObject? m_NodeTitleFloor { get; set; }

    public UIButton? m_Button_Help { get; set; }

    public UIButton? m_BtnSetting { get; set; }
    #pragma warning restore IDE1006
}

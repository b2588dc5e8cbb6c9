/*
 * Carries the widgets into which UIRolePanel.RefreshComm draws the current hero, together with the
 * buttons the panel listens to. Each property is nullable, so code using them must allow for a
 * missing widget. The icon template and its parent serve RefreshSkillItems, which clones the one
 * under the other.
 */
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

/// <summary>The widgets of the hero roster.</summary>
public sealed class UIRolePanelEntity : UIBasePanelEntity
{
    public UIButton? UpLvBtn { get; set; }

    public UIButton? BuyBtn { get; set; }

    public UIButton? NextBtn { get; set; }

    public UIButton? LastBtn { get; set; }

    public UIButton? OkBtn { get; set; }

    public Image? PersonImage { get; set; }

    public TextLabel? PresonNameText { get; set; }

    #pragma warning disable IDE1006 // set by name from RolePanel.json
    public TextLabel? lvText { get; set; }
    #pragma warning restore IDE1006

    public TextLabel? JobText { get; set; }

    public TextLabel? HpText { get; set; }

    public TextLabel? AttackText { get; set; }

    public TextLabel? StartSkillText { get; set; }

    public TextLabel? PersonDescribeText { get; set; }

    public TextLabel? BuyDiamondText { get; set; }

    public TextLabel? UpDiamondText { get; set; }

    public TextLabel? UnlockSkillNumText { get; set; }

    public Image? StartSkillIcon { get; set; }

    /// <summary>
    /// Shown when the role's IsMaxLevel is true, a state in which UpLvBtn is hidden.
    /// </summary>
    public UIButton? MaxBtn { get; set; }

    /// <summary>The dark look of a hero the player does not own.</summary>
    #pragma warning disable IDE1006 // set by name from RolePanel.json
    public Material? m_BlackMat { get; set; }

    public Transform? m_SkillsTrans { get; set; }

    /// <summary>
    /// Source of the skill icon clones; when it is null, RefreshSkillItems returns without changing
    /// any icon.
    /// </summary>
    public SceneObject? m_SkillItem { get; set; }
    #pragma warning restore IDE1006
}

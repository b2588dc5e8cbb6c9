/*
 * Carries the widget references that UIGMPanel reads after casting its base entity to this type.
 */
using Engine.UI;
using Game.UI;

namespace Game.DevTools;

/// <summary>The cheat panel's widgets.</summary>
public sealed class UIGMPanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from UIGMPanel.json
    /// <summary>
    /// Holds the skill id as text; it is parsed only when m_AddSkillBtn is clicked.
    /// </summary>
    public InputField? m_Input { get; set; }

    public UIButton? m_AddSkillBtn { get; set; }

    public InputField? m_InputWeapon { get; set; }

    public UIButton? m_AddWeaponBtn { get; set; }

    public Button? m_BtnClose { get; set; }

    public Toggle? m_OpenAllMazeToggle { get; set; }
    #pragma warning restore IDE1006
}

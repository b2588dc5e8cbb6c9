/*
 * Shows one held skill and reports a click on it by broadcasting the skill's id. SetItemData fills
 * the row and attaches the click, SetSelect sets the mark, and ShowItem(false) hides the row and
 * detaches the click. Showing the row again does not reattach it, so a hidden row needs
 * SetItemData before it reports clicks. A click does not mark the row by itself.
 */
using System.Globalization;
using Engine.Events;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Skills;

namespace Game.UI;

/// <summary>One held skill in the replace dialog: icon, level and a selection mark.</summary>
public sealed class RelpaceSkillItem : Component
{
    #pragma warning disable IDE1006 // SkillReplacePanel.json sets these by name, except m_Skill: the design's names, bound by nothing
    public UIButton? m_BtnItem { get; set; }

    public Image? m_ImageIcon { get; set; }

    public SceneObject? m_SelectGo { get; set; }

    public TextLabel? m_TextLevel { get; set; }

    public SkillData? m_Skill { get; private set; }
    #pragma warning restore IDE1006

    public void SetItemData(SkillData skill)
    {
        m_Skill = skill;
        // A reused row starts unmarked, so the earlier skill's mark does not carry over.
        m_SelectGo?.SetActive(false);
        if (m_TextLevel is not null)
        {
            m_TextLevel.Text = string.Format(CultureInfo.InvariantCulture, "Lv:{0}", skill.skillLv);
        }

        var shown = skill;
        Tools.SetSprite(GlobalEnum.SpriteAtlasType.SkillIcon, skill.skillId.ToString(CultureInfo.InvariantCulture), sprite =>
        {
            // A row filled again before the icon arrived keeps the later skill's icon.
            if (ReferenceEquals(m_Skill, shown))
            {
                OnIconLoaded(sprite);
            }
        });
        AddListeners();
    }

    /// <summary>
    /// Passing the same id to each row moves the mark: rows with another skill, or none, are
    /// unmarked by the same call.
    /// </summary>
    public void SetSelect(int skillId) => m_SelectGo?.SetActive(m_Skill is not null && m_Skill.skillId == skillId);

    public void ShowItem(bool show)
    {
        SceneObject.SetActive(show);
        if (!show)
        {
            UIEvent.RemoveListener(m_BtnItem?.SceneObject, PointerKind.PointerClick, OnItemClick);
        }
    }

    private void AddListeners()
    {
        // Removing first keeps a single handler however often the row is filled; otherwise two
        // fills would broadcast twice per click.
        UIEvent.RemoveListener(m_BtnItem?.SceneObject, PointerKind.PointerClick, OnItemClick);
        UIEvent.AddListener(m_BtnItem?.SceneObject, PointerKind.PointerClick, OnItemClick);
    }

    private void OnItemClick(PointerEventData eventData)
    {
        if (m_Skill is not null)
        {
            EventManager.OnSkillRepleaseSelect.BroadCastEvent(m_Skill.skillId);
        }
    }

    private void OnIconLoaded(Sprite? sprite)
    {
        // The sprite comes through a callback, by which time the image may have been destroyed.
        if (m_ImageIcon.IsAlive())
        {
            m_ImageIcon.Sprite = sprite;
        }
    }
}

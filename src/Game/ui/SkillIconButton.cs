/*
 * Binds a roster icon's scene object to one skill. The constructor looks up the button on the host
 * and the image on a child; SetSkillInfo then stores the id and requests the sprite, and the
 * callback fills both the image and the tooltip's parameter.
 */
using System.Globalization;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Skills;

namespace Game.UI;

/// <summary>A skill icon button of the hero roster with its long-press tooltip.</summary>
public sealed class SkillIconButton
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private readonly UIButton? m_Button;
    private readonly Image? m_Icon;
    private int m_SkillId;
    #pragma warning restore IDE1006

    public SkillIconButton(SceneObject host)
    {
        m_Button = host.GetComponent<UIButton>();
        // Searches direct children only; the first one named Image_Icon ends the loop, even if it
        // carries no Image.
        foreach (var child in host.Transform.Children)
        {
            if (child.SceneObject.Name == "Image_Icon")
            {
                m_Icon = child.SceneObject.GetComponent<Image>();
                break;
            }
        }
    }

    public int SkillId => m_SkillId;

    public void ShowItem(bool show) => m_Button?.SceneObject.SetActive(show);

    public void SetSkillInfo(int skillId)
    {
        m_SkillId = skillId;
        Tools.SetSprite(GlobalEnum.SpriteAtlasType.SkillIcon, skillId.ToString(CultureInfo.InvariantCulture), sprite =>
        {
            // Checked inside the callback, because the image may be destroyed between the request
            // and the sprite's arrival.
            if (m_Icon.IsAlive())
            {
                m_Icon.Sprite = sprite;
            }

            if (m_Button.IsAlive())
            {
                var record = new ShopItemData(skillId, GlobalEnum.ShopItemType.Skill)
                {
                    ItemInfo = SkillDataMgr.Instance.PreViewSkillDes(skillId, 1),
                };
                Tools.GetComponent<ShowItemInfo>(m_Button.SceneObject).ItemParameter = new ItemInfoParameter(record, -200f);
            }
        });
    }
}

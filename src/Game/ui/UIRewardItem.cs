using System.Globalization;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;

namespace Game.UI;

/// <summary>One row of the reward dialog: the reward's icon and its amount.</summary>
public sealed class UIRewardItem : Component
{
    #pragma warning disable IDE1006 // set by name from GetRewardPanel.json
    public Image? m_RewardIconImage { get; set; }

    public TextLabel? m_RewardNum { get; set; }
    #pragma warning restore IDE1006

    public void InitItem(RewardInfoData reward)
    {
        SceneObject.SetActive(true);
        var atlas = reward.RewardType == GlobalEnum.RewardType.Skill ? GlobalEnum.SpriteAtlasType.SkillIcon : GlobalEnum.SpriteAtlasType.Common;
        Tools.SetSprite(atlas, reward.RewardIconPath, sprite =>
        {
            if (m_RewardIconImage.IsAlive())
            {
                // A name the atlas lacks shows no icon rather than a blank patch.
                m_RewardIconImage.Sprite = sprite;
                m_RewardIconImage.Enabled = sprite is not null;
            }
        });
        if (m_RewardNum is not null)
        {
            m_RewardNum.Text = " × " + reward.RewardNum.ToString(CultureInfo.InvariantCulture);
        }
    }
}

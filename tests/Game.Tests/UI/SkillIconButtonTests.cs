/*
 * Checks that a skill icon wrapper loads its picture and then gives its button the data for a
 * long-press info box, using the real skill tables and a button built in code.
 */
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Skills;
using Game.Tables;
using Game.UI;

namespace Game.Tests.UI;

public class SkillIconButtonTests : UITestBase
{
    [Fact]
    public void Once_its_icon_arrives_the_button_long_presses_to_the_skills_first_level()
    {
        TableManager.Instance!.Init();
        var host = new SceneObject("SkillItem");
        host.AddComponent<RectTransform>();
        var button = host.AddComponent<UIButton>();
        var iconNode = new SceneObject("Image_Icon");
        iconNode.Transform.SetParent(host.Transform, false);
        var icon = iconNode.AddComponent<Image>();
        var wrapper = new SkillIconButton(host);

        wrapper.SetSkillInfo(20022);
        // The info component is attached when the sprite arrives, not by SetSkillInfo itself, so
        // it must be missing here and present after the wait.
        Assert.Null(button.GetComponent<ShowItemInfo>());
        Assert.True(Driver.RunUntil(() => icon.Sprite is not null, 2f));

        var parameter = button.GetComponent<ShowItemInfo>()!.ItemParameter!;
        Assert.Equal((20022, GlobalEnum.ShopItemType.Skill, -200f), (parameter.itemInfo.Id, parameter.itemInfo.ShopItemType, parameter.yPos));
        Assert.Equal(SkillDataMgr.Instance.PreViewSkillDes(20022, 1), parameter.itemInfo.ItemInfo);

        wrapper.ShowItem(false);
        Assert.False(host.ActiveSelf);
    }
}

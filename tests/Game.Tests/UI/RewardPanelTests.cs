using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI;

public class RewardPanelTests : UITestBase
{
    private readonly List<string> journal = [];
    private readonly PlayerInfo player = new("p1");

    public RewardPanelTests()
    {
        player.CurHeroData = new HeroData(30001);
        PlayerInfoDataMgr.Instance.InitData(player);
    }

    [Fact]
    public void The_close_button_grants_each_reward_once_in_order_and_calls_back_in_the_same_tap()
    {
        var rewards = new List<RewardInfoData>
        {
            Reward(GlobalEnum.RewardType.Diamond, 0, 5, "icon_diamond"),
            Reward(GlobalEnum.RewardType.Coin, 0, 30, "icon_gold"),
            Reward(GlobalEnum.RewardType.Skill, 20003, 1, "20003"),
        };
        var dialog = Open<UIGetRewardPanel>(new UIGetRewardParameter(rewards, "获得奖励", () => journal.Add("callback")));
        Settle();
        var view = View(dialog);
        Assert.Equal("获得奖励", view.m_TitleText!.Text);
        Assert.Equal([" × 5", " × 30", " × 1"], dialog.ItemList.Select(r => r.m_RewardNum!.Text));
        Assert.Equal(0, player.DiamondNum);

        Tap(view.CloseBtn!);
        Assert.Equal(["callback"], journal);
        Assert.True(Manager.IsOpen(dialog));
        Tap(view.CloseBtn!);
        Driver.Advance(0.5f);
        Assert.Equal((5, 30), (player.DiamondNum, player.GoldNum));
        Assert.Equal([20003], player.CurHeroData!.SkillIds);
        Assert.Equal(["callback"], journal);
    }

    [Fact]
    public void Rows_are_made_on_demand_and_kept_and_a_shorter_list_hides_the_rest()
    {
        var three = Enumerable.Range(1, 3).Select(i => Reward(GlobalEnum.RewardType.Coin, 0, i, "icon_gold")).ToList();
        var dialog = Open<UIGetRewardPanel>(new UIGetRewardParameter(three, null, null));
        Settle();
        var rows = dialog.ItemList.ToList();
        Tap(View(dialog).CloseBtn!);
        Driver.Advance(0.5f);

        Manager.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(Reward(GlobalEnum.RewardType.Coin, 0, 0, "icon_gold"), null, ""), null);
        Settle();
        Assert.Equal(rows, dialog.ItemList);
        Assert.Equal([true, false, false], rows.Select(r => r.SceneObject.ActiveSelf));
        Assert.Equal(" × 0", rows[0].m_RewardNum!.Text);
        Assert.Equal(UIGetRewardPanel.DefaultTitle, View(dialog).m_TitleText!.Text);
    }

    [Fact]
    public void An_empty_list_still_closes_and_calls_back_and_a_clear_grants_nothing()
    {
        var dialog = Open<UIGetRewardPanel>(new UIGetRewardParameter([], null, () => journal.Add("callback")));
        Settle();
        Tap(View(dialog).CloseBtn!);
        Assert.Equal(["callback"], journal);

        Driver.Advance(0.5f);
        Manager.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(Reward(GlobalEnum.RewardType.Diamond, 0, 9, "icon_diamond"), () => journal.Add("again"), null), null);
        Settle();
        Manager.ClearPanel();
        Driver.Advance(0.5f);
        Assert.False(Manager.IsOpen(dialog));
        Assert.Equal(0, player.DiamondNum);
        Assert.Equal(["callback"], journal);
    }

    private static RewardInfoData Reward(GlobalEnum.RewardType type, int typeId, int amount, string icon) => new(type, typeId, amount, icon);

    private static UIGetRewardEntity View(UIGetRewardPanel dialog) => (UIGetRewardEntity)dialog.BaseEntity!;
}

/*
 * Opens the reward panel with lists of rewards, taps its close button and checks what the player
 * is paid and when the callback runs. The constructor registers the run components and logs in a
 * first-time player, and xUnit builds a new instance per test, so the diamond count starts at
 * zero. Callbacks write into the shared journal, which shows both their order and any repeat. A
 * test opens the panel, lets it settle, and only then reads its view, because the view is taken
 * from the opened panel's entity.
 */
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI;

public class RewardPanelTests : UITestBase
{
    private readonly List<string> journal = [];
    private readonly PlayerInfo player;

    public RewardPanelTests()
    {
        // The skill replace dialog's rows are run components, registered as the main scene does.
        RunComponents.RegisterAll();
        player = Login(new NetPlayerInfo { guid = "g-1", isFirstLogin = true });
    }

    [Fact]
    public void The_close_button_grants_each_reward_once_in_order_and_calls_back_in_the_same_tap_a_skill_for_full_slots_asking_to_replace()
    {
        var rewards = new List<RewardInfoData>
        {
            new(DiamondReward, -1),
            new(CoinReward, -1),
            new(SkillReward, -1),
        };
        var dialog = Open<UIGetRewardPanel>(new UIGetRewardParameter(rewards, "获得奖励", () => journal.Add("callback")));
        Settle();
        var view = View(dialog);
        Assert.Equal("获得奖励", view.m_TitleText!.Text);
        // The amounts were passed as -1 and the rows show the table's own: 5, 30 and 1. An
        // explicit 0 is different and is shown as 0, as the row reuse test checks.
        Assert.Equal([" × 5", " × 30", " × 1"], dialog.ItemList.Select(r => r.m_RewardNum!.Text));
        Assert.Equal(0, player.DiamondNum);

        Tap(view.CloseBtn!);
        Assert.Equal(["callback"], journal);
        // The callback has already run although the panel is still open, so a second tap can still
        // reach the button.
        Assert.True(Manager.IsOpen(dialog));

        // The new hero's one slot is taken, so the skill goes to the replace dialog.
        Assert.Equal(20022, Assert.IsType<UISkillReplacePanelParam>(Manager.FindPanel<UISkillReplacePanel>()!.OpenParam).newSkillId);
        // This tap lands on the closing panel. Diamonds and gold must stay at 5 and 30, not 10 and
        // 60, and the journal must keep its single entry.
        Tap(view.CloseBtn!);
        Driver.Advance(0.5f);
        Assert.Equal((5, 30), (player.DiamondNum, player.GoldNum));

        Assert.Equal(["callback"], journal);
    }

    [Fact]
    public void Two_skills_for_full_slots_are_offered_one_after_the_other()
    {
        var dialog = Open<UIGetRewardPanel>(new UIGetRewardParameter([new(SkillReward, -1), new(SecondSkillReward, -1)], null, null));
        Settle();
        Tap(View(dialog).CloseBtn!);

        var hero = player.CurHeroData!;
        var asked = new List<int>();
        for (var answer = 0; answer < 2; answer++)
        {
            // The second request can open only after the first is answered, so the loop waits up
            // to two seconds for the dialog to be built and open before reading its parameter.
            var replace = Manager.FindPanel<UISkillReplacePanel>()!;
            Assert.True(Driver.RunUntil(() => replace.PanelObject is not null && Manager.IsOpen(replace), 2f));
            Settle();
            asked.Add(((UISkillReplacePanelParam)replace.OpenParam!).newSkillId);
            var view = (UISkillReplacePanelEntity)replace.BaseEntity!;
            Tap(replace.PanelObject!.GetComponentsInChildren<RelpaceSkillItem>().First(r => r.SceneObject.ActiveSelf).m_BtnItem!);
            Tap(view.mBtnOk!);
            Driver.Advance(0.6f);
            // The hero has one slot, so the skill just accepted becomes the base skill: 20022
            // after the first answer, 20025 after the second.
            Assert.Equal(asked[^1], hero.HeroBaseSkill.skillId);
        }

        Assert.Equal([20022, 20025], asked);
        Assert.False(Manager.IsOpen(Manager.FindPanel<UISkillReplacePanel>()!));
    }

    [Fact]
    public void Rows_are_made_on_demand_and_kept_and_a_shorter_list_hides_the_rest()
    {
        var three = Enumerable.Range(1, 3).Select(i => new RewardInfoData(CoinReward, i)).ToList();
        var dialog = Open<UIGetRewardPanel>(new UIGetRewardParameter(three, null, null));
        Settle();
        var rows = dialog.ItemList.ToList();
        Tap(View(dialog).CloseBtn!);
        Driver.Advance(0.5f);

        Manager.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(new RewardInfoData(CoinReward, 0), null, ""), null);
        Settle();
        // The same three row objects must come back for a single reward; the two spare ones are
        // switched off, not destroyed.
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
        Manager.OpenPanel<UIGetRewardPanel>(new UIGetRewardParameter(new RewardInfoData(DiamondReward, 9), () => journal.Add("again"), null), null);
        Settle();
        // Clearing removes the panel without a tap, so neither the 9 diamonds nor the "again"
        // callback may arrive, even after the wait.
        Manager.ClearPanel();
        Driver.Advance(0.5f);
        Assert.False(Manager.IsOpen(dialog));
        Assert.Equal(0, player.DiamondNum);
        Assert.Equal(["callback"], journal);
    }

    // Reward rows of the shipped table: 5 diamonds, 30 gold, the skills 20022 and 20025.
    private const int DiamondReward = 71003;
    private const int CoinReward = 71001;
    private const int SkillReward = 71014;
    private const int SecondSkillReward = 71017;

    private static UIGetRewardEntity View(UIGetRewardPanel dialog) => (UIGetRewardEntity)dialog.BaseEntity!;
}

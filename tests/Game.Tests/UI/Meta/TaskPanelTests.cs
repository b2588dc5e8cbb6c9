/*
 * Runs the task panel against a scripted task record and checks its daily and achievement tabs.
 * LoadTasks has to come before OpenTasks, since the rows are drawn from the loaded lists.
 * ShownRows leaves out pooled rows that are hidden, and Look condenses a row into its progress
 * text and the parts that are visible. A claim passes through the reward popup, and only closing
 * that popup changes the task's state, after which the row is redrawn or disappears.
 */
using Game.Core;
using Game.Player;
using Game.Tests.Player;
using Game.UI;
using TaskStatus = Game.Core.GlobalEnum.TaskStatus;

namespace Game.Tests.UI.Meta;

public sealed class TaskPanelTests : MetaPanelTestBase
{
    /// <summary>
    /// The rows appear in this order. States 1, 2 and 3 show as in progress, claimable and
    /// finished, and the stored 125 of task 81005 is displayed as 2, so progress is not always
    /// shown as stored.
    /// </summary>
    private const string Daily =
        "[{\"taskId\":81001,\"taskState\":1,\"curTaskProgress\":4},{\"taskId\":81005,\"taskState\":1,\"curTaskProgress\":125}," +
        "{\"taskId\":81002,\"taskState\":2,\"curTaskProgress\":3},{\"taskId\":81003,\"taskState\":3,\"curTaskProgress\":300}]";

    private static TaskDataMgr Tasks => TaskDataMgr.Instance;

    /// <summary>
    /// The claimed argument is a JSON array of achievement ids already collected; it decides which
    /// member of a family is shown next.
    /// </summary>
    private void LoadTasks(int fullStars = 0, string claimed = "[]")
    {
        Server.Replies["GetUserTaskDataInfos"] = ScriptedServer.Ok(
            "{\"guid\":\"g-1\",\"fullStartTimes\":" + fullStars + ",\"dailyTaskList\":" + Daily + ",\"achieveTaskList\":" + claimed + "}");
        Tasks.InitData(null);
        Server.Answer();
    }

    private UITaskPanel OpenTasks()
    {
        var panel = Open<UITaskPanel>(null);
        Settle();
        return panel;
    }

    /// <summary>
    /// The panel keeps rows it does not need as inactive objects, so TaskItems alone would count
    /// too many.
    /// </summary>
    private static List<TaskItem> ShownRows(UITaskPanel panel) => panel.TaskItems.Where(r => r.SceneObject.ActiveSelf).ToList();

    private static (string Prog, bool Button, bool Yellow, bool Finish) Look(TaskItem row) =>
        (row.m_TextProg!.Text, Active(row.m_BtnGet), Active(row.m_ProgYellow), row.m_NodeFinish!.ActiveSelf);

    [Fact]
    public void Daily_rows_show_their_state_and_a_claim_is_recorded_only_when_the_popup_closes()
    {
        LoadTasks();
        SetDiamonds(0);
        var panel = OpenTasks();
        var rows = ShownRows(panel);

        Assert.Equal(
            [("4/10", false, true, false), ("2/15", false, true, false), ("3/3", true, false, false), ("300/300", false, false, true)],
            rows.Select(Look));
        // Progress 4 of 10 fills 0.4 of the bar, compared to four decimals.
        Assert.Equal(0.4f, rows[0].m_ProgYellow!.FillAmount, 4);
        Assert.Equal("今天穿过10层迷宫", rows[0].m_TextTaskName!.Text);
        Assert.Equal("x 10", rows[2].m_TextRewardNum!.Text);

        Tap(rows[2].m_BtnGet!);
        Assert.True(RunUntilShown<UIGetRewardPanel>(1f));
        // With the popup still open the task must remain claimable, in the data as well as on the
        // row.
        Assert.Equal((int)TaskStatus.GetReward, Tasks.DailyList[2].taskState);
        Assert.True(Active(rows[2].m_BtnGet));

        CloseRewardPopup();

        Assert.Equal((int)TaskStatus.Finish, Tasks.DailyList[2].taskState);
        Assert.Equal(("3/3", false, false, true), Look(rows[2]));
        Assert.Equal(10, Player.DiamondNum);

        // The claim button of an unfinished task is hidden and cannot be tapped, so the handler is
        // called directly. It must answer with a tip and leave the status alone.
        rows[0].OnBtnGet(null!);
        Assert.True(RunUntilShown<UITipPanel>(1f));
        Assert.Equal(TaskStatus.Doing, rows[0].m_Status);
    }

    [Fact]
    public void A_claimed_achievement_gives_way_to_the_next_of_its_family_and_the_last_one_leaves()
    {
        LoadTasks(fullStars: 5);
        var panel = OpenTasks();
        Tap(panel.Entity!.mToggleAchieve!);
        // Each background object is shown for the tab that is not selected.
        Assert.True(panel.Entity.mToggleDialyBg!.ActiveSelf);
        Assert.False(panel.Entity.mToggleAchieveBg!.ActiveSelf);
        var rows = ShownRows(panel);
        Assert.Equal(Tasks.AchieveList, rows.Select(r => r.m_TaskId));
        var first = rows[0];
        Assert.Equal((82001, true), (first.m_TaskId, Active(first.m_BtnGet)));

        Tap(first.m_BtnGet!);
        Assert.True(RunUntilShown<UIGetRewardPanel>(1f));
        CloseRewardPopup();
        // The same row object now carries the next achievement. The counter of 5 is not used up by
        // the claim, so it reads 5/20.
        Assert.Equal((82002, "5/20", false), (first.m_TaskId, first.m_TextProg!.Text, Active(first.m_BtnGet)));

        // Its own counter reaching the target makes it claimable; another family's counter does not.
        Tasks.ChangeRoleUpTimes(1);
        Assert.Equal("5/20", first.m_TextProg.Text);
        // Adding 15 to the 5 already counted reaches the target of 20.
        Tasks.ChangeFullStarTimes(15);
        Assert.True(Active(first.m_BtnGet));

        Tap(panel.Entity.mToggleDaily!);
        Tap(panel.Entity.mToggleAchieve!);
        // The successor took over its predecessor's place at the top, but switching tabs redraws
        // the rows and puts it last.
        Assert.Equal(82002, ShownRows(panel)[^1].m_TaskId);
    }

    [Fact]
    public void A_maze_achievement_counts_the_one_clear_it_asks_for_not_the_maze_id()
    {
        LoadTasks();
        var panel = OpenTasks();
        Tap(panel.Entity!.mToggleAchieve!);
        var row = ShownRows(panel).Single(r => r.m_TaskId == 82005);
        Assert.Equal(("0/1", false, true, false), Look(row));
        Assert.Equal(0f, row.m_ProgYellow!.FillAmount);

        // One clear of maze 40001 takes the row from 0/1 to 1/1, which also swaps the bar for the
        // claim button.
        Tasks.AddFinishLevel(40001);

        Assert.Equal(("1/1", true, false, false), Look(row));
    }

    [Fact]
    public void Each_tab_opens_at_its_first_row_whatever_the_other_tab_was_scrolled_to()
    {
        LoadTasks();
        var panel = OpenTasks();
        var scroll = panel.Entity!.mListTrans!.SceneObject.GetComponentInParent<Engine.UI.ScrollRect>()!;
        var viewport = Engine.UI.UiGeometry.ScreenRect(scroll.Viewport!);

        // Both directions are tried: the tab left behind is scrolled away from its first row, then
        // the other one must open with its first row in view.
        foreach (var (from, to) in new[] { (panel.Entity.mToggleAchieve!, panel.Entity.mToggleDaily!), (panel.Entity.mToggleDaily!, panel.Entity.mToggleAchieve!) })
        {
            Tap(from);
            // The rows of the tab just opened need their layout before the scroll position is set,
            // because that position is relative to the content's height.
            Engine.UI.UiLayout.Refresh(panel.PanelObject!.GetComponent<Engine.UI.Canvas>()!, null);
            scroll.VerticalNormalizedPosition = 0f;
            Tap(to);
            Driver.Advance(0.1f);

            var first = Engine.UI.UiGeometry.ScreenRect(ShownRows(panel)[0].SceneObject.GetComponent<Engine.UI.RectTransform>()!);
            // The top edge is allowed half a unit of rounding; the bottom edge is not.
            Assert.True(first.Y >= viewport.Y - 0.5f && first.Bottom <= viewport.Bottom, $"the first row {first} stands outside the list {viewport}");
        }
    }

    [Fact]
    public void The_last_achievement_of_a_family_disappears_once_claimed()
    {
        // With three of the family claimed and 100 stars counted, 82004 is the one left and ready
        // to claim. It has no successor, so its row is hidden instead of refilled.
        LoadTasks(fullStars: 100, claimed: "[82001,82002,82003]");
        var panel = OpenTasks();
        Tap(panel.Entity!.mToggleAchieve!);
        var row = ShownRows(panel).Single(r => r.m_TaskId == 82004);
        var shown = ShownRows(panel).Count;

        Tap(row.m_BtnGet!);
        Assert.True(RunUntilShown<UIGetRewardPanel>(1f));
        CloseRewardPopup();

        Assert.False(row.SceneObject.ActiveSelf);
        Assert.Equal(shown - 1, ShownRows(panel).Count);
        Assert.DoesNotContain(82004, Tasks.AchieveList);
    }

    [Fact]
    public void Every_opening_shows_the_daily_tab_with_one_listener_each_and_rows_reused()
    {
        LoadTasks();
        var panel = OpenTasks();
        Tap(panel.Entity!.mToggleAchieve!);
        // Taken after both tabs have been drawn, so later openings have no reason to create more
        // rows.
        var made = panel.TaskItems.Count;
        for (var i = 0; i < 3; i++)
        {
            Tap(panel.Entity.mBtnClose!);
            Driver.Advance(0.5f);
            Assert.True(EventManager.OnDailyTaskUpdate.IsEmpty());
            OpenTasks();
        }

        Assert.True(panel.Entity.mToggleDaily!.IsOn);
        Assert.False(panel.Entity.mToggleDialyBg!.ActiveSelf);
        Assert.True(panel.Entity.mToggleAchieveBg!.ActiveSelf);
        // Four openings must leave one listener on each toggle; adding without removing would
        // leave more and redraw the rows repeatedly.
        Assert.Equal(1, panel.Entity.mToggleDaily.OnValueChanged.Count);
        Assert.Equal(1, panel.Entity.mToggleAchieve!.OnValueChanged.Count);
        Assert.Equal(made, panel.TaskItems.Count);
        Assert.Equal(4, ShownRows(panel).Count);
    }
}

/*
 * Checks how TaskDataMgr builds daily tasks, achievements and counters from a loaded record, moves
 * them on, and saves them. LoadTasks logs in, scripts the record as JSON and lets the server
 * answer, after which the tests call the change methods and compare counters, task rows and
 * broadcasts. Lifetime counters are read from their own fields of the record, while daily counters
 * are restored from the progress of the saved daily tasks. An empty daily list makes the manager
 * create fresh ones.
 */
using System.Text.Json;
using Game.Core;
using Game.Player;
using static Game.Core.GlobalEnum;
using TaskStatus = Game.Core.GlobalEnum.TaskStatus;

namespace Game.Tests.Player;

public sealed class TaskTests : PlayerTestBase
{
    private static TaskDataMgr Tasks => TaskDataMgr.Instance;

    private void LoadTasks(string recordJson)
    {
        Login(new NetPlayerInfo { guid = "g-1" });
        Server.Replies["GetUserTaskDataInfos"] = ScriptedServer.Ok(recordJson);
        Tasks.InitData(null);
        Server.Answer();
    }

    /// <summary>
    /// Single throws when the id is missing or listed twice, so a record that repeats an id has to
    /// be read by position instead.
    /// </summary>
    private static TaskData Daily(int taskId) => Tasks.DailyList.Single(t => t.taskId == taskId);

    [Fact]
    public void Renewing_the_dailies_keeps_the_lifetime_counters_and_the_claimed_achievements()
    {
        LoadTasks("{\"levelTimes\":4,\"fullStartTimes\":6,\"hasFinishLevels\":[40001],\"roleUpTimes\":2,\"atkMax\":30,\"endlessFloorNum\":9,\"dailyTaskList\":[],\"achieveTaskList\":[82001,82017]}");

        Assert.Equal((4, 6, 2, 30, 9), (Tasks.FinishLevelTimes, Tasks.FullStarTimes, Tasks.RoleUpTimes, Tasks.AtkMax, Tasks.EndLessFloorNum));
        Assert.Equal([81001, 81002, 81003, 81004, 81005, 81006, 81007, 81008, 81009], Tasks.DailyList.Select(t => t.taskId));
        Assert.All(Tasks.DailyList, t => Assert.Equal((int)TaskStatus.Doing, t.taskState));
        // Each chain shows its first unclaimed row: 82001 and 82017 are claimed, so 82002 and
        // 82018 take their places, while the other four chains stand at their first row.
        Assert.Equal([82002, 82005, 82018, 82021, 82025, 82029], Tasks.AchieveList);
        // Progress here is a maze id, not a count: 40001 is in hasFinishLevels and comes back for
        // 82005, while 82006 gets 0.
        Assert.Equal(40001, Tasks.GetAchieveProgressBySubType(TaskSubType.FinishLevel, 82005));
        Assert.Equal(0, Tasks.GetAchieveProgressBySubType(TaskSubType.FinishLevel, 82006));
    }

    [Fact]
    public void Daily_result_and_maze_tasks_count_the_day_while_achievements_count_the_lifetime()
    {
        LoadTasks("{\"levelTimes\":10,\"fullStartTimes\":50,\"dailyTaskList\":[]}");
        var achieved = new List<TaskSubType>();
        EventManager.OnAchieveTaskUpdate.AddEventHandler(achieved.Add);

        Tasks.ChangeFullStarTimes(1);
        // The argument is not the amount added: passing 5 raises the lifetime count by one, from
        // 10 to 11.
        Tasks.ChangeFinishLevelTimes(5);

        Assert.Equal((51, 11), (Tasks.FullStarTimes, Tasks.FinishLevelTimes));
        // Daily progress starts from 0 despite the lifetime 10 and 50. One step completes 81009
        // but leaves 81002 still counting.
        Assert.Equal((1, (int)TaskStatus.Doing), (Daily(81002).curTaskProgress, Daily(81002).taskState));
        Assert.Equal((1, (int)TaskStatus.GetReward), (Daily(81009).curTaskProgress, Daily(81009).taskState));
        // The finished maze count raises no achievement update of its own; the star result does.
        Assert.Equal([TaskSubType.ResultStar], achieved);
    }

    [Fact]
    public void A_task_that_is_no_longer_counting_is_not_advanced_but_its_counter_still_rises()
    {
        // The same id is listed twice, first in state 3 and then still counting. The change goes
        // by the first entry, so the second stays at 0 and no update is sent. The total ends at
        // 20, not 320, so the 300 of the first entry is not part of it.
        LoadTasks("{\"dailyTaskList\":[{\"taskId\":81003,\"taskState\":3,\"curTaskProgress\":300},{\"taskId\":81003,\"taskState\":1,\"curTaskProgress\":0}]}");
        var updates = 0;
        EventManager.OnDailyTaskUpdate.AddEventHandler(_ => updates++);

        Tasks.ChangeDailyGoldTotal(20);

        Assert.Equal(20, Tasks.DailyGoldTotal);
        Assert.Equal(0, updates);
        Assert.Equal(0, Tasks.DailyList[1].curTaskProgress);
    }

    [Fact]
    public void Kills_count_only_for_the_two_listed_monsters_and_their_own_task()
    {
        LoadTasks("{\"dailyTaskList\":[]}");

        // Monster 30045 completes 81008 with one kill. Monster 30001 belongs to neither kill task,
        // so 81007 stays at 0.
        Tasks.ChangeMonsterKillNum(30045);
        Tasks.ChangeMonsterKillNum(30001);

        Assert.Equal((int)TaskStatus.GetReward, Daily(81008).taskState);
        Assert.Equal((0, (int)TaskStatus.Doing), (Daily(81007).curTaskProgress, Daily(81007).taskState));
    }

    [Fact]
    public void The_online_task_ticks_each_second_until_its_target_then_stops()
    {
        // The target is 900 seconds: four ticks from 895 give 899, still counting, and the fifth
        // completes the task. The three further seconds must not raise OnlineTime.
        LoadTasks("{\"dailyTaskList\":[{\"taskId\":81005,\"taskState\":1,\"curTaskProgress\":895}]}");

        Driver.Advance(4f);
        Assert.Equal((int)TaskStatus.Doing, Daily(81005).taskState);
        Driver.Advance(1f);
        Assert.Equal((900, (int)TaskStatus.GetReward), (Daily(81005).curTaskProgress, Daily(81005).taskState));
        Driver.Advance(3f);

        Assert.Equal(900, Tasks.OnlineTime);
    }

    [Fact]
    public void Lifetime_counters_rise_only_past_their_best_and_a_maze_is_finished_once()
    {
        LoadTasks("{\"atkMax\":10,\"dailyTaskList\":[]}");
        var achieved = new List<TaskSubType>();
        EventManager.OnAchieveTaskUpdate.AddEventHandler(achieved.Add);

        // Seven calls give four updates. An attack of 10 only equals the loaded best, floor 2 is
        // below the 3 just reached, and the second 40001 is already recorded.
        Tasks.ChangeAtkMax(10);
        Tasks.ChangeAtkMax(12);
        Tasks.ChangeEndLessFloorNum(3);
        Tasks.ChangeEndLessFloorNum(2);
        Tasks.AddFinishLevel(40001);
        Tasks.AddFinishLevel(40001);
        Tasks.ChangeRoleUpTimes(1);

        Assert.Equal([TaskSubType.Atk, TaskSubType.EndLessFloor, TaskSubType.FinishLevel, TaskSubType.RoleUp], achieved);
        Assert.Equal((12, 3, 1), (Tasks.AtkMax, Tasks.EndLessFloorNum, Tasks.RoleUpTimes));
    }

    [Fact]
    public void Claims_finish_a_daily_and_move_an_achievement_chain_on()
    {
        LoadTasks("{\"dailyTaskList\":[],\"achieveTaskList\":[82001,82002,82003]}");
        Assert.Equal(82004, Tasks.AchieveList[0]);

        Tasks.SetDailyFinish(81001);
        // 82004 is the last row of its chain, so claiming it leaves nothing in its place. Claiming
        // 82005 brings 82006, which joins at the end of the list.
        Tasks.AddFinishedAchieves(82004);
        Tasks.AddFinishedAchieves(82005);

        Assert.Equal((int)TaskStatus.Finish, Daily(81001).taskState);
        Assert.DoesNotContain(82004, Tasks.AchieveList);
        Assert.Equal(82006, Tasks.AchieveList[^1]);
        Assert.True(Tasks.IsAchieveHasGet(82004));
    }

    [Fact]
    public void Loading_restores_the_daily_counters_and_the_saved_record_keeps_its_key_order()
    {
        // Progress 4 of 81001 becomes DailyFloorNums and progress 1 of 81009 becomes
        // DailyLevelTimes, so one more floor gives 5 and 1.
        LoadTasks("{\"levelTimes\":7,\"dailyTaskList\":[{\"taskId\":81001,\"taskState\":1,\"curTaskProgress\":4},{\"taskId\":81009,\"taskState\":2,\"curTaskProgress\":1},{\"taskId\":81007,\"taskState\":1,\"curTaskProgress\":0}]}");

        Tasks.ChangeDailyFloorNums(1);
        Tasks.SaveData();

        Assert.Equal((5, 1), (Tasks.DailyFloorNums, Tasks.DailyLevelTimes));
        var saved = JsonDocument.Parse(Server.LastPost("SendUserTaskDataInfos")).RootElement;
        // The comparison is by sequence, so a key that is moved, added or dropped in the saved
        // record fails here.
        Assert.Equal(
            ["guid", "levelTimes", "fullStartTimes", "hasFinishLevels", "roleUpTimes", "atkMax", "endlessFloorNum", "dailyTaskList", "achieveTaskList"],
            saved.EnumerateObject().Select(p => p.Name));
        Assert.Equal("g-1", saved.GetProperty("guid").GetString());
        Assert.Equal(7, saved.GetProperty("levelTimes").GetInt32());
    }

    [Fact]
    public void A_failed_load_keeps_counting_in_memory_and_never_saves()
    {
        // No reply is scripted for the task record, so the load fails. Counting goes on from zero,
        // but SaveData must post nothing, or counters that never included the stored record would
        // be sent as the player's own.
        Login(new NetPlayerInfo { guid = "g-1" });
        Tasks.InitData(null);
        Server.Answer();

        Player.ChangeAtkValue(40);
        Tasks.ChangeDailyFloorNums(2);
        Tasks.SaveData();

        Assert.False(Tasks.IsLoaded);
        Assert.Equal(2, Tasks.DailyFloorNums);
        Assert.DoesNotContain(Server.Posts, p => p.Name == "SendUserTaskDataInfos");
    }
}

/*
 * Counts what the player does and turns it into task progress. The Change methods raise a counter;
 * a daily one is passed to UpdateDailyTaskProgress, which moves the matching task from Doing to
 * GetReward, and lifetime changes are announced through OnAchieveTaskUpdate. SetDailyFinish and
 * AddFinishedAchieves then record what was claimed. Lifetime values live in taskDataInfos, the
 * object that is saved; the private daily counters are not saved themselves and are rebuilt from
 * each task's curTaskProgress after loading.
 */
using Game.Core;
using Game.Tables;
using static Game.Core.GlobalEnum;
using TaskStatus = Game.Core.GlobalEnum.TaskStatus;

namespace Game.Player;

/// <summary>
/// The daily tasks and the achievements: the counters that advance them, the state of each daily task,
/// the open achievements and the stored record. The per-day counters are kept apart from the lifetime
/// counters of the achievements, so renewing the dailies never touches achievement progress.
/// </summary>
public sealed partial class TaskDataMgr : SingleDataMgr<TaskDataMgr>, INetHandlerData
{
    private const int OnlineTickPeriod = 1;

    private readonly List<int> achieveList = [];
    /// <summary>
    /// The keys decide which monsters are counted at all; a daily task for another monster needs
    /// its id added here.
    /// </summary>
    private readonly Dictionary<int, int> monsterKillNums = new() { [30019] = 0, [30045] = 0 };
    /// <summary>
    /// One delegate is kept so that RemoveTask receives the same instance that AddTask was given.
    /// </summary>
    private readonly Action onOnlineTick;
    private TaskDataInfos taskDataInfos = new();
    private int dailyFloorNums;
    private int onlineTime;
    private int dailyGoldTotal;
    private int dailyBuyWeaponTimes;
    private int dailyCostDiamond;
    private int dailyFullStarTimes;
    private int dailyLevelTimes;

    public TaskDataMgr() => onOnlineTick = OnOnlineTick;

    /// <summary>False until a record has been read from the server; nothing is saved until then.</summary>
    public bool IsLoaded { get; private set; }

    /// <summary>
    /// This is the record's own list, not a copy, so a change made by a caller is saved with it.
    /// </summary>
    public List<TaskData> DailyList => taskDataInfos.dailyTaskList;

    public List<int> AchieveList => achieveList;

    public int FullStarTimes => taskDataInfos.fullStartTimes;

    public int FinishLevelTimes => taskDataInfos.levelTimes;

    public int RoleUpTimes => taskDataInfos.roleUpTimes;

    public int AtkMax => taskDataInfos.atkMax;

    public int EndLessFloorNum => taskDataInfos.endlessFloorNum;

    public int DailyFloorNums => dailyFloorNums;

    public int OnlineTime => onlineTime;

    public int DailyGoldTotal => dailyGoldTotal;

    public int DailyBuyWeaponTimes => dailyBuyWeaponTimes;

    public int DailyCostDiamond => dailyCostDiamond;

    public int DailyFullStarTimes => dailyFullStarTimes;

    public int DailyLevelTimes => dailyLevelTimes;

    /// <summary>
    /// Feeds the lifetime total, with its achievement event, and the day's counter from the same
    /// amount.
    /// </summary>
    public void ChangeFullStarTimes(int add)
    {
        SetFullStarTimes(taskDataInfos.fullStartTimes + add);
        dailyFullStarTimes += add;
        UpdateDailyTaskProgress(TaskSubType.ResultStar, dailyFullStarTimes, 0);
    }

    /// <summary>One more maze completed, whatever the argument says.</summary>
    public void ChangeFinishLevelTimes(int count)
    {
        taskDataInfos.levelTimes++;
        dailyLevelTimes++;
        UpdateDailyTaskProgress(TaskSubType.LevelTimes, dailyLevelTimes, 0);
    }

    /// <summary>
    /// Each maze id is stored once; completing it again neither grows the list nor sends an event.
    /// </summary>
    public void AddFinishLevel(int mazeId)
    {
        if (taskDataInfos.hasFinishLevels.Contains(mazeId))
        {
            return;
        }

        taskDataInfos.hasFinishLevels.Add(mazeId);
        EventManager.OnAchieveTaskUpdate.BroadCastEvent(TaskSubType.FinishLevel);
    }

    /// <summary>
    /// Keeps the best floor only: with 12 stored, 9 changes nothing and 13 is stored and announced.
    /// </summary>
    public void ChangeEndLessFloorNum(int floor)
    {
        if (floor > taskDataInfos.endlessFloorNum)
        {
            taskDataInfos.endlessFloorNum = floor;
            EventManager.OnAchieveTaskUpdate.BroadCastEvent(TaskSubType.EndLessFloor);
        }
    }

    public void ChangeDailyFloorNums(int add)
    {
        dailyFloorNums += add;
        UpdateDailyTaskProgress(TaskSubType.Floor, dailyFloorNums, 0);
    }

    /// <summary>
    /// A high-water mark like the endless floor, so attack that falls later does not lower the
    /// achievement's progress.
    /// </summary>
    public void ChangeAtkMax(int atk)
    {
        if (atk > taskDataInfos.atkMax)
        {
            taskDataInfos.atkMax = atk;
            EventManager.OnAchieveTaskUpdate.BroadCastEvent(TaskSubType.Atk);
        }
    }

    public void ChangeRoleUpTimes(int add)
    {
        taskDataInfos.roleUpTimes += add;
        EventManager.OnAchieveTaskUpdate.BroadCastEvent(TaskSubType.RoleUp);
    }

    public void ChangeMonsterKillNum(int monsterId)
    {
        if (!monsterKillNums.TryGetValue(monsterId, out var count))
        {
            return;
        }

        // The increment comes before the store, so the dictionary and the update below both get
        // the new count, for example 5 after 4.
        monsterKillNums[monsterId] = ++count;
        UpdateDailyTaskProgress(TaskSubType.KillMonster, count, monsterId);
    }

    public void ChangeDailyCostDiamond(int amount)
    {
        dailyCostDiamond += amount;
        UpdateDailyTaskProgress(TaskSubType.CostDiamond, dailyCostDiamond, 0);
    }

    public void ChangeDailyGoldTotal(int amount)
    {
        dailyGoldTotal += amount;
        UpdateDailyTaskProgress(TaskSubType.GetGold, dailyGoldTotal, 0);
    }

    public void ChangeDailyWeaponByTimes(int add)
    {
        dailyBuyWeaponTimes += add;
        UpdateDailyTaskProgress(TaskSubType.BuyWeaponTimes, dailyBuyWeaponTimes, 0);
    }

    /// <summary>
    /// Reads the lifetime value behind an achievement of the given kind; achieveId matters only for
    /// FinishLevel, and a kind without a case gives 0.
    /// </summary>
    public int GetAchieveProgressBySubType(TaskSubType kind, int achieveId)
    {
        var info = taskDataInfos;
        switch (kind)
        {
            case TaskSubType.ResultStar:
                return info.fullStartTimes;
            case TaskSubType.LevelTimes:
                return info.levelTimes;
            case TaskSubType.RoleUp:
                return info.roleUpTimes;
            case TaskSubType.Atk:
                return info.atkMax;
            case TaskSubType.EndLessFloor:
                return info.endlessFloorNum;
            case TaskSubType.FinishLevel:
                // Num is a maze id here, not an amount. Returning it once that maze is finished
                // makes progress equal to Num, and 0 is returned before that: for Num 12 the
                // result is 12 or 0.
                var num = TableManager.Instance?.GetTableById<AchieveTaskTable>(achieveId)?.Num ?? 0;
                return num != 0 && info.hasFinishLevels.Contains(num) ? num : 0;
            default:
                return 0;
        }
    }

    public bool IsAchieveHasGet(int achieveId) => taskDataInfos.achieveTaskList.Contains(achieveId);

    /// <summary>
    /// Marks a daily task as Finish, after which UpdateDailyTaskProgress no longer changes it. An
    /// unknown id does nothing, and no event is sent.
    /// </summary>
    public void SetDailyFinish(int taskId)
    {
        var task = taskDataInfos.dailyTaskList.Find(t => t.taskId == taskId);
        if (task is not null)
        {
            task.taskState = (int)TaskStatus.Finish;
        }
    }

    /// <summary>
    /// Records the claim once, then replaces the achievement in the open list with the next of its
    /// chain. The successor goes to the end of the list, so table order holds only until the first
    /// such claim; a NextTask of 0 ends the chain.
    /// </summary>
    public void AddFinishedAchieves(int achieveId)
    {
        if (!taskDataInfos.achieveTaskList.Contains(achieveId))
        {
            taskDataInfos.achieveTaskList.Add(achieveId);
        }

        achieveList.Remove(achieveId);
        var next = TableManager.Instance?.GetTableById<AchieveTaskTable>(achieveId)?.NextTask ?? 0;
        if (next != 0)
        {
            achieveList.Add(next);
        }
    }

    private void SetFullStarTimes(int v)
    {
        taskDataInfos.fullStartTimes = v;
        EventManager.OnAchieveTaskUpdate.BroadCastEvent(TaskSubType.ResultStar);
    }

    private static TaskSubType GetDailyType(int taskId) =>
        (TaskSubType)(TableManager.Instance?.GetTableById<DailyTaskTable>(taskId)?.DailyType ?? 0);

    /// <summary>Advances the first daily task of the kind and monster, while it is still counting.</summary>
    private void UpdateDailyTaskProgress(TaskSubType kind, int value, int idNum)
    {
        foreach (var task in taskDataInfos.dailyTaskList)
        {
            var row = TableManager.Instance?.GetTableById<DailyTaskTable>(task.taskId);
            // Both the kind and the monster must match; callers pass 0 as idNum for kinds that are
            // not tied to a monster.
            if (row is null || (TaskSubType)row.DailyType != kind || row.IdNum != idNum)
            {
                continue;
            }

            // Progress freezes once the task leaves Doing, although the counter behind it may go
            // on rising.
            if (task.taskState != (int)TaskStatus.Doing)
            {
                return;
            }

            // The value is the new total, not an amount to add, and it is not capped: with a
            // target of 100, a total of 120 is stored as 120.
            task.curTaskProgress = value;
            // Online time is counted in ticks and the table's Num is multiplied by 60, so Num 10
            // is reached at tick 600.
            var target = kind == TaskSubType.OnLineTime ? row.Num * 60 : row.Num;
            if (value >= target)
            {
                if (kind == TaskSubType.OnLineTime)
                {
                    // The timer has no more work once the target is met; StartOnlineTimer
                    // registers it again for new dailies.
                    TimeMgr.Instance?.RemoveTask(onOnlineTick);
                }

                task.taskState = (int)TaskStatus.GetReward;
            }

            // Sent after the state is set, so handlers see a claimable task as such. The loop ends
            // right after, so a handler that changes the list does not break the enumeration.
            EventManager.OnDailyTaskUpdate.BroadCastEvent(task);
            return;
        }
    }

    private void StartOnlineTimer()
    {
        var timer = TimeMgr.Instance;
        // Removing first keeps a repeated start from registering the tick twice, which would count
        // online time at double speed.
        timer?.RemoveTask(onOnlineTick);
        timer?.AddTask(OnlineTickPeriod, true, onOnlineTick, false);
    }

    private void OnOnlineTick()
    {
        onlineTime++;
        UpdateDailyTaskProgress(TaskSubType.OnLineTime, onlineTime, 0);
    }
}

/*
 * Moves the task record between the server and the manager. InitData requests it, and
 * OnTaskDataLoaded parses it, repairs null lists, and either creates new dailies or copies each
 * stored progress back into its private counter. Both paths end with the list of open achievements
 * filled. SaveData writes the same record back, once IsLoaded is set.
 */
using Engine.Diagnostics;
using Game.Core;
using Game.Tables;
using static Game.Core.GlobalEnum;
using TaskStatus = Game.Core.GlobalEnum.TaskStatus;

namespace Game.Player;

public sealed partial class TaskDataMgr
{
    public void InitData(Action? callback)
    {
        var guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "";
        PlayerNet.Server?.GetUserTaskDataInfos(guid, text =>
        {
            // The callback is notified before the reply is parsed, so it must not count on the
            // loaded record.
            Tools.Notify(callback);
            OnTaskDataLoaded(text);
        });
    }

    /// <summary>A reply without a record leaves the manager not loaded, so the save cannot overwrite the server's record.</summary>
    public void OnTaskDataLoaded(string replyText)
    {
        var record = PlayerNet.GetObject<TaskDataInfos>(replyText);
        if (record is null)
        {
            Log.Warning("任务数据加载失败，本次不保存任务数据。");
            return;
        }

        // Stored nulls have to go before the lists are used below, where Count and the loop would
        // throw on them.
        record.Repair();
        taskDataInfos = record;
        IsLoaded = true;
        // An empty daily list means new tasks are due. ResetTaskData fills the achievements
        // itself, hence the return.
        if (record.dailyTaskList.Count == 0)
        {
            ResetTaskData();
            return;
        }

        // Restoring a task can broadcast an update, so the loop runs over a copy that a handler
        // cannot change.
        foreach (var task in record.dailyTaskList.ToArray())
        {
            RestoreDailyCounter(task);
        }

        FillAchieveList();
    }

    public void SaveData()
    {
        if (!IsLoaded)
        {
            return;
        }

        // Without a current player the guid already in the record is kept.
        taskDataInfos.guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? taskDataInfos.guid;
        PlayerNet.Server?.SendUserTaskDataInfos(PlayerJson.Write(taskDataInfos));
    }

    /// <summary>New daily tasks; the lifetime counters of the achievements stay as they are.</summary>
    private void ResetTaskData()
    {
        dailyFloorNums = 0;
        onlineTime = 0;
        dailyGoldTotal = 0;
        dailyBuyWeaponTimes = 0;
        dailyCostDiamond = 0;
        dailyFullStarTimes = 0;
        dailyLevelTimes = 0;
        taskDataInfos.dailyTaskList.Clear();
        var hasOnline = false;
        foreach (var row in TableManager.Instance?.GetTables<DailyTaskTable>() ?? [])
        {
            // Progress starts at the int default of 0, in step with the counters cleared above.
            taskDataInfos.dailyTaskList.Add(new TaskData { taskId = row.Id, taskState = (int)TaskStatus.Doing });
            hasOnline |= (TaskSubType)row.DailyType == TaskSubType.OnLineTime;
        }

        FillAchieveList();
        if (hasOnline)
        {
            StartOnlineTimer();
        }
    }

    /// <summary>
    /// Puts one task's stored progress back into the counter of its kind, so later changes add to
    /// it instead of starting from 0. A task whose row is gone from the table is skipped.
    /// </summary>
    private void RestoreDailyCounter(TaskData task)
    {
        var row = TableManager.Instance?.GetTableById<DailyTaskTable>(task.taskId);
        if (row is null)
        {
            return;
        }

        var progress = task.curTaskProgress;
        var kind = (TaskSubType)row.DailyType;
        switch (kind)
        {
            case TaskSubType.Floor:
                dailyFloorNums = progress;
                break;
            case TaskSubType.GetGold:
                dailyGoldTotal = progress;
                break;
            case TaskSubType.BuyWeaponTimes:
                dailyBuyWeaponTimes = progress;
                break;
            case TaskSubType.OnLineTime:
                onlineTime = progress;
                break;
            case TaskSubType.CostDiamond:
                dailyCostDiamond = progress;
                break;
            case TaskSubType.ResultStar:
                dailyFullStarTimes = progress;
                break;
            case TaskSubType.LevelTimes:
                dailyLevelTimes = progress;
                break;
            case TaskSubType.KillMonster:
                // Only monsters that already have an entry are counted, so a row with another
                // IdNum adds none.
                if (monsterKillNums.ContainsKey(row.IdNum))
                {
                    monsterKillNums[row.IdNum] = progress;
                }

                return;
            default:
                return;
        }

        // Runs the normal update with the restored value, so a task still in Doing whose target is
        // already met becomes claimable at load.
        UpdateDailyTaskProgress(kind, progress, 0);
        // The state is read after that update: with Num 10 and a stored progress of 600 the task
        // has just left Doing, and no timer is started.
        if (kind == TaskSubType.OnLineTime && task.taskState == (int)TaskStatus.Doing)
        {
            StartOnlineTimer();
        }
    }

    /// <summary>The first unclaimed achievement of each chain, in table order.</summary>
    private void FillAchieveList() =>
        achieveList.AddRange(AchievementChains.OpenAchievements(TableManager.Instance?.GetTables<AchieveTaskTable>() ?? [], taskDataInfos.achieveTaskList));
}

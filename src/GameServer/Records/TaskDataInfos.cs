/*
 * Carries one account's task counters and lists, posted and stored as one JSON record, so a save
 * replaces them together.
 */
namespace GameServer.Records;

public sealed class TaskDataInfos : IAccountRecord
{
    public string Guid { get; set; } = "";

    public int LevelTimes { get; set; }

    public int FullStartTimes { get; set; }

    public List<int> HasFinishLevels { get; set; } = [];

    public int RoleUpTimes { get; set; }

    public int AtkMax { get; set; }

    public int EndlessFloorNum { get; set; }

    public List<TaskData> DailyTaskList { get; set; } = [];

    public List<int> AchieveTaskList { get; set; } = [];

    public void Normalize()
    {
        Guid ??= "";
        HasFinishLevels ??= [];
        DailyTaskList ??= [];
        // Drops null elements only after the list itself is non-null; the integer lists cannot
        // hold any.
        DailyTaskList.RemoveAll(t => t is null);
        AchieveTaskList ??= [];
    }
}

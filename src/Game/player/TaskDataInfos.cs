namespace Game.Player;

/// <summary>The player's task record as the server stores it; the field order is the stored key order.</summary>
public class TaskDataInfos
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public string guid = "";
    public int levelTimes;
    public int fullStartTimes;
    public List<int> hasFinishLevels = [];
    public int roleUpTimes;
    public int atkMax;
    public int endlessFloorNum;
    public List<TaskData> dailyTaskList = [];
    public List<int> achieveTaskList = [];
    #pragma warning restore IDE1006

    internal void Repair()
    {
        guid ??= "";
        hasFinishLevels ??= [];
        dailyTaskList ??= [];
        dailyTaskList.RemoveAll(t => t is null);
        achieveTaskList ??= [];
    }
}

/*
 * Holds one daily task's state and progress within TaskDataInfos.
 */
namespace GameServer.Records;

public sealed class TaskData
{
    public int TaskId { get; set; }

    public int TaskState { get; set; }

    public int CurTaskProgress { get; set; }
}

/*
 * Ties a daily task row's id to its progress and its TaskStatus, kept as an int.
 */
namespace Game.Player;

/// <summary>One daily task as stored.</summary>
public class TaskData
{
    #pragma warning disable IDE1006 // the field names are the stored keys
    public int taskId;
    public int taskState;
    public int curTaskProgress;
    #pragma warning restore IDE1006
}

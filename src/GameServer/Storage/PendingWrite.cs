using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>A write waiting for the writer thread, and what its caller awaits.</summary>
internal sealed class PendingWrite(Func<SqliteConnection, SqliteTransaction, object?> write)
{
    // The caller's continuation must not run on the writer thread and hold up the next group.
    private readonly TaskCompletionSource<object?> done = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private object? result;

    public Task<object?> Done => done.Task;

    public Exception? Error { get; set; }

    public void Run(SqliteConnection connection, SqliteTransaction transaction) => result = write(connection, transaction);

    public void Complete()
    {
        if (Error is null)
        {
            done.SetResult(result);
        }
        else
        {
            done.SetException(Error);
        }
    }
}

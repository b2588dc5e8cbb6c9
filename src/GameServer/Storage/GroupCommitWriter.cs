using System.Collections.Concurrent;
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>
/// One thread that owns the write connection. It takes every write waiting in the queue, runs each in a
/// savepoint of one transaction (a write that fails is undone alone), commits once, and only then
/// completes the writes: an acknowledged save is a durable one, and the disk sync is paid per group.
/// </summary>
internal sealed class GroupCommitWriter : IDisposable
{
    // Bounds the wait of the last write in a group when the queue is long.
    private const int MaxGroup = 256;
    private const string Savepoint = "write";

    private readonly SqliteConnection connection;
    private readonly BlockingCollection<PendingWrite> queue = [];
    private readonly List<PendingWrite> group = new(MaxGroup);
    private readonly Thread thread;

    public GroupCommitWriter(SqliteConnection connection)
    {
        this.connection = connection;

        // A commit returns only once the log is synced, so a group's commit survives a power failure too.
        using (var command = connection.CreateCommand())
        {
            command.CommandText = "PRAGMA synchronous = FULL";
            command.ExecuteNonQuery();
        }

        thread = new Thread(Run) { IsBackground = true, Name = "game-db-writer" };
        thread.Start();
    }

    public async Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> write)
    {
        var pending = new PendingWrite((c, t) => write(c, t));
        queue.Add(pending);
        return (T)(await pending.Done.ConfigureAwait(false))!;
    }

    /// <summary>Commits what is queued, then stops; a write asked for afterwards throws.</summary>
    public void Dispose()
    {
        queue.CompleteAdding();
        thread.Join();
        connection.Dispose();
    }

    private void Run()
    {
        while (queue.TryTake(out var first, Timeout.Infinite))
        {
            group.Add(first);
            while (group.Count < MaxGroup && queue.TryTake(out var next))
            {
                group.Add(next);
            }

            Commit();
            group.Clear();
        }
    }

    private void Commit()
    {
        try
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            foreach (var write in group)
            {
                transaction.Save(Savepoint);
                try
                {
                    write.Run(connection, transaction);
                    transaction.Release(Savepoint);
                }
                catch (Exception e)
                {
                    write.Error = e;

                    // A full disk or an I/O error may have dropped the whole transaction: then the group fails as one.
                    if (!UndoOne(transaction))
                    {
                        throw;
                    }
                }
            }

            transaction.Commit();
        }
        catch (Exception e)
        {
            // Nothing of the group was stored.
            foreach (var write in group)
            {
                write.Error ??= e;
            }
        }

        foreach (var write in group)
        {
            write.Complete();
        }
    }

    private static bool UndoOne(SqliteTransaction transaction)
    {
        try
        {
            transaction.Rollback(Savepoint);
            transaction.Release(Savepoint);
            return true;
        }
        catch (Exception e) when (e is SqliteException or InvalidOperationException)
        {
            return false;
        }
    }
}

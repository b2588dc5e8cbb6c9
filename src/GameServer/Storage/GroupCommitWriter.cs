using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>
/// Owns the write connection. A write that finds no commit running commits at once on its own thread;
/// writes that arrive meanwhile wait together and go in the next commit as one transaction, each in a
/// savepoint (a write that fails is undone alone). A write completes only once its group's commit is on
/// disk, so an acknowledged save is a durable one, and the disk sync is paid per group, not per save.
/// </summary>
internal sealed class GroupCommitWriter : IDisposable
{
    // Bounds the wait of the last write in a group when many are queued.
    private const int MaxGroup = 256;
    private const string Savepoint = "write";

    private readonly SqliteConnection connection;
    private readonly object gate = new();
    private readonly Queue<PendingWrite> waiting = new();
    private readonly List<PendingWrite> group = new(MaxGroup);
    private bool committing;
    private bool disposed;

    public GroupCommitWriter(SqliteConnection connection)
    {
        this.connection = connection;

        // A commit returns only once the log is synced, so a group's commit survives a power failure too.
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA synchronous = FULL";
        command.ExecuteNonQuery();

        // Every save runs the same few statements on this connection: parse them once.
        Statement.Keep(connection);
    }

    public async Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> write)
    {
        var pending = new PendingWrite((c, t) => write(c, t));
        bool lead;
        lock (gate)
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            waiting.Enqueue(pending);
            lead = !committing;
            committing = true;
        }

        if (lead)
        {
            CommitNextGroup();
            if (!StopIfIdle())
            {
                // Whoever queued meanwhile is served by a pool thread, so this caller can answer its own request.
                ThreadPool.UnsafeQueueUserWorkItem(_ => CommitUntilIdle(), null);
            }
        }

        return (T)(await pending.Done.ConfigureAwait(false))!;
    }

    /// <summary>Waits for the commit under way and what is queued behind it; a write asked for afterwards throws.</summary>
    public void Dispose()
    {
        lock (gate)
        {
            disposed = true;
            while (committing)
            {
                Monitor.Wait(gate);
            }
        }

        Statement.Forget(connection);
        connection.Dispose();
    }

    private void CommitUntilIdle()
    {
        do
        {
            CommitNextGroup();
        }
        while (!StopIfIdle());
    }

    private bool StopIfIdle()
    {
        lock (gate)
        {
            if (waiting.Count > 0)
            {
                return false;
            }

            committing = false;
            Monitor.PulseAll(gate);
            return true;
        }
    }

    private void CommitNextGroup()
    {
        lock (gate)
        {
            while (group.Count < MaxGroup && waiting.TryDequeue(out var next))
            {
                group.Add(next);
            }
        }

        try
        {
            Commit();
        }
        finally
        {
            foreach (var write in group)
            {
                write.Complete();
            }

            group.Clear();
        }
    }

    private void Commit()
    {
        try
        {
            using var transaction = connection.BeginTransaction(deferred: false);
            if (group.Count == 1)
            {
                // Alone in its group, a write that fails takes the whole transaction with it: no savepoint needed.
                group[0].Run(connection, transaction);
                transaction.Commit();
                return;
            }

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

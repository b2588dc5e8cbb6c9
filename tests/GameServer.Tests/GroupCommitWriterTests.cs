/*
 * Drives GroupCommitWriter on a private SQLite connection, with a commit hook counting the
 * transactions. Most tests call Blocked to hold the writer inside a first write, queue more behind
 * it, then release it and check results, rows and commits. Put inserts one key into table t and
 * fails on a repeat, which is how the tests provoke errors. Every wait on a held or stopping
 * writer is meant to end with the test, so Bound limits the long ones.
 */
using GameServer.Storage;
using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace GameServer.Tests;

/// <summary>The writer on a connection of its own, with every commit counted: it commits what is asked and nothing more.</summary>
public sealed class GroupCommitWriterTests : IDisposable
{
    private static readonly TimeSpan Bound = TimeSpan.FromSeconds(20);

    private readonly string folder = Path.Combine(Path.GetTempPath(), "gameserver-tests", "writer-" + Guid.NewGuid().ToString("N")[..12]);
    private readonly SqliteConnection connection;
    private readonly GroupCommitWriter writer;
    /// <summary>
    /// Held in a field so that the delegate given to SQLite stays reachable while the hook is in
    /// use.
    /// </summary>
    private readonly delegate_commit counter;
    /// <summary>
    /// Raised on whichever thread commits, hence the interlocked increment and the volatile reads.
    /// </summary>
    private int commits;

    public GroupCommitWriterTests()
    {
        Directory.CreateDirectory(folder);
        // Without pooling, closing a connection really closes the file instead of keeping it open
        // for reuse.
        connection = new SqliteConnection("Data Source=" + Path.Combine(folder, "w.db") + ";Pooling=False");
        connection.Open();
        using (var create = connection.CreateCommand())
        {
            // Synced less than in full, so the writer's own setting shows when read back.
            create.CommandText = "PRAGMA journal_mode = WAL; PRAGMA synchronous = NORMAL; CREATE TABLE t (k TEXT PRIMARY KEY, v TEXT NOT NULL)";
            create.ExecuteNonQuery();
        }

        counter = _ =>
        {
            Interlocked.Increment(ref commits);
            // Zero lets the commit go ahead; any other value would make SQLite roll it back.
            return 0;
        };
        // Installed after the table is created, so the setup does not count as a commit.
        raw.sqlite3_commit_hook(connection.Handle, counter, null);
        writer = new GroupCommitWriter(connection);
    }

    public void Dispose()
    {
        // Bounded: a writer that never goes idle would hold the stop for good.
        Assert.True(Task.Run(writer.Dispose).Wait(Bound), "the writer did not stop");
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task The_writer_commits_once_per_group_and_then_goes_idle()
    {
        await writer.WriteAsync((c, t) => Put(c, t, "alone"));
        Assert.Equal(1, Volatile.Read(ref commits));

        var first = Blocked(out var release);
        var queued = Enumerable.Range(0, 3).Select(i => writer.WriteAsync((c, t) => Put(c, t, "queued" + i))).ToArray();
        release.Set();
        await first.WaitAsync(Bound);
        await Task.WhenAll(queued).WaitAsync(Bound);

        // The first and the group queued behind it, then idle: a stop returns only once the writer is, so a
        // writer that went on spinning would hold it or commit empty transactions first.
        await Task.Run(writer.Dispose).WaitAsync(Bound);
        // Three commits: "alone", "first", and one for the three queued writes. They leave 1 + 1 +
        // 3 = 5 rows, counted over a new connection that sees only committed data.
        Assert.Equal(3, Volatile.Read(ref commits));
        using var check = new SqliteConnection("Data Source=" + Path.Combine(folder, "w.db") + ";Pooling=False");
        check.Open();
        using var read = check.CreateCommand();
        read.CommandText = "SELECT count(*) FROM t";
        Assert.Equal(5L, read.ExecuteScalar());
    }

    [Fact]
    public async Task A_stop_during_a_commit_waits_for_it_and_what_queued_behind_it_then_ends()
    {
        var first = Blocked(out var release);
        var behind = writer.WriteAsync((c, t) => Put(c, t, "behind"));
        var stop = Task.Run(writer.Dispose);

        // The stop has begun once a write asked for is refused; each asked for before that queues behind the commit.
        var queued = new List<Task<int>>();
        var clock = System.Diagnostics.Stopwatch.StartNew();
        Task<int> late;
        // Keeps asking for writes until one is refused. With the writer still held, no queued
        // write can have run and failed, so a faulted task can only be the refusal. The refused
        // key is not added to the list and must not appear in the table.
        while (!(late = Queue("queued" + queued.Count)).IsFaulted)
        {
            Assert.True(clock.Elapsed < Bound, "the stop never began");
            queued.Add(late);
            Thread.Sleep(1);
        }

        Assert.IsType<ObjectDisposedException>(late.Exception!.InnerException);
        // The first write is not released yet, so a finished stop would have abandoned it.
        Assert.False(stop.IsCompleted, "the stop did not wait for the commit under way");

        release.Set();
        await stop.WaitAsync(Bound);

        Assert.Equal(1, await first);
        Assert.Equal(1, await behind);
        Assert.All(await Task.WhenAll(queued).WaitAsync(Bound), n => Assert.Equal(1, n));
        await Assert.ThrowsAsync<ObjectDisposedException>(() => writer.WriteAsync((c, t) => Put(c, t, "late")));
        using var check = new SqliteConnection("Data Source=" + Path.Combine(folder, "w.db") + ";Pooling=False");
        check.Open();
        using var read = check.CreateCommand();
        read.CommandText = "SELECT group_concat(k, ',') FROM (SELECT k FROM t ORDER BY k)";
        // Ordinal order matches SQLite's default text order, in which "queued10" comes before
        // "queued2".
        Assert.Equal(string.Join(',', new[] { "behind", "first" }.Concat(queued.Select((_, i) => "queued" + i)).Order(StringComparer.Ordinal)), read.ExecuteScalar());

        Task<int> Queue(string key) => writer.WriteAsync((c, t) => Put(c, t, key));
    }

    [Fact]
    public async Task A_statement_that_fails_in_the_middle_of_a_group_undoes_only_its_own_writes()
    {
        var first = Blocked(out var release);
        var before = writer.WriteAsync((c, t) => Put(c, t, "before") + Put(c, t, "before-2"));
        // The first insert succeeds and the second repeats "before", so the row "failing" must
        // vanish while the earlier write keeps its own.
        var failing = writer.WriteAsync((c, t) => Put(c, t, "failing") + Put(c, t, "before"));
        var after = writer.WriteAsync((c, t) => Put(c, t, "after"));
        release.Set();

        Assert.Equal(2, await before.WaitAsync(Bound));
        var error = await Assert.ThrowsAsync<SqliteException>(() => failing.WaitAsync(Bound));
        // 19 is SQLite's constraint error, raised here by the primary key.
        Assert.Equal(19, error.SqliteErrorCode);
        Assert.Equal(1, await after.WaitAsync(Bound));
        await first.WaitAsync(Bound);
        Assert.Equal(["after", "before", "before-2", "first"], Keys());
        // One commit for "first" and one for the group: the failure neither split the group nor
        // cost an extra commit.
        Assert.Equal(2, Volatile.Read(ref commits));
    }

    [Fact]
    public async Task A_write_that_takes_the_transaction_with_it_fails_its_group_as_one_and_the_others_keep_their_own_errors()
    {
        var first = Blocked(out var release);
        var undone = writer.WriteAsync((c, t) => Put(c, t, "undone") + Put(c, t, "undone"));
        var before = writer.WriteAsync((c, t) => Put(c, t, "before"));
        // Ends the shared transaction from inside, which also throws away the row that "before"
        // had already written.
        var rogue = writer.WriteAsync<int>((c, t) =>
        {
            using var command = c.CreateCommand();
            command.Transaction = t;
            command.CommandText = "ROLLBACK";
            command.ExecuteNonQuery();
            throw new InvalidOperationException("the transaction is gone");
        });
        var after = writer.WriteAsync((c, t) => Put(c, t, "after"));
        release.Set();
        await first.WaitAsync(Bound);

        Assert.Equal(19, (await Assert.ThrowsAsync<SqliteException>(() => undone.WaitAsync(Bound))).SqliteErrorCode);
        var gone = await Assert.ThrowsAsync<InvalidOperationException>(() => rogue.WaitAsync(Bound));
        // "before" had run without error, yet it gets the rogue's exception: a write is not
        // reported as done until its group has committed. "after" shares that same exception
        // object, while "undone" keeps its own constraint error.
        Assert.Same(gone, await Assert.ThrowsAsync<InvalidOperationException>(() => before.WaitAsync(Bound)));
        Assert.Same(gone, await Assert.ThrowsAsync<InvalidOperationException>(() => after.WaitAsync(Bound)));
        Assert.Equal(["first"], Keys());
        // The writer must outlive the lost transaction and commit the next write as usual.
        Assert.Equal(1, await writer.WriteAsync((c, t) => Put(c, t, "next")));
    }

    [Fact]
    public async Task A_long_queue_goes_in_groups_of_at_most_256()
    {
        var first = Blocked(out var release);
        // Returns the transaction so that the writes can be grouped by it afterwards.
        var queued = Enumerable.Range(0, 300).Select(i => writer.WriteAsync((c, t) => Put(c, t, "q" + i) > 0 ? t : null)).ToArray();
        release.Set();
        await first.WaitAsync(Bound);

        var groups = (await Task.WhenAll(queued).WaitAsync(Bound)).GroupBy(t => t).Select(g => g.Count());
        // 300 queued writes split into 256 and the remaining 44. GroupBy keeps the order of first
        // appearance, so the full group must also come first.
        Assert.Equal([256, 44], groups);
    }

    [Fact]
    public async Task A_write_alone_that_fails_leaves_nothing_and_the_next_one_still_commits()
    {
        // Nothing else is queued, so this covers a failure outside a group: the first "one"
        // succeeds, the second fails, and both must be gone.
        await Assert.ThrowsAsync<SqliteException>(() => writer.WriteAsync((c, t) => Put(c, t, "one") + Put(c, t, "one")));
        Assert.Equal(1, await writer.WriteAsync((c, t) => Put(c, t, "two")));

        Assert.Equal(["two"], Keys());
    }

    [Fact]
    public async Task Commits_are_synced_in_full()
    {
        // The setting belongs to a connection, so it is read inside a write, on the connection
        // that commits.
        var mode = await writer.WriteAsync((c, t) =>
        {
            using var command = c.CreateCommand();
            command.Transaction = t;
            command.CommandText = "PRAGMA synchronous";
            return (long)command.ExecuteScalar()!;
        });

        // 2 is FULL.
        Assert.Equal(2, mode);
    }

    /// <summary>A first write that holds the writer until released, so the writes after it queue as one group.</summary>
    private Task<int> Blocked(out ManualResetEventSlim release)
    {
        var running = new ManualResetEventSlim();
        // A lambda cannot capture an out parameter, so the event is also kept in a local for the
        // callback.
        var held = release = new ManualResetEventSlim();
        var first = Task.Run(() => writer.WriteAsync((c, t) =>
        {
            running.Set();
            held.Wait();
            return Put(c, t, "first");
        }));
        // Returns only once the callback is inside its transaction; otherwise a later write could
        // join the first one's group.
        Assert.True(running.Wait(Bound));
        return first;
    }

    private static int Put(SqliteConnection connection, SqliteTransaction transaction, string key)
    {
        using var command = connection.CreateCommand();
        // Microsoft.Data.Sqlite refuses to run a command without the transaction that is open on
        // its connection.
        command.Transaction = transaction;
        command.CommandText = "INSERT INTO t (k, v) VALUES ($k, 'v')";
        command.Parameters.AddWithValue("$k", key);
        // Gives 1 for the inserted row, so a callback that adds two calls returns 2.
        return command.ExecuteNonQuery();
    }

    /// <summary>
    /// Reads on the writer's own connection, so it may be called only when no write is pending; the
    /// tests await all of theirs first.
    /// </summary>
    private List<string> Keys()
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT k FROM t ORDER BY k";
        using var reader = command.ExecuteReader();
        var keys = new List<string>();
        while (reader.Read())
        {
            keys.Add(reader.GetString(0));
        }

        return keys;
    }
}

/*
 * Checks how Database.WriteAsync groups queued writes and reuses prepared statements. Callbacks
 * return the transaction or command they were given, so the tests can tell by reference whether
 * two writes shared one. To force a group, the first write is held open inside its transaction
 * while others queue, then released. Results are read back through Database.Read.
 */
using GameServer.Storage;
using Microsoft.Data.Sqlite;

namespace GameServer.Tests;

/// <summary>Writes that queue behind a running commit share the next transaction, and each one still stands or falls alone.</summary>
public sealed class GroupCommitTests : IDisposable
{
    private readonly string folder = Path.Combine(Path.GetTempPath(), "gameserver-tests", "group-" + Guid.NewGuid().ToString("N")[..12]);
    private readonly Database database;

    public GroupCommitTests() => database = new Database(folder);

    public void Dispose()
    {
        // The database has to be closed before its folder is deleted, since open files can block
        // the deletion.
        database.Dispose();
        Directory.Delete(folder, recursive: true);
    }

    [Fact]
    public async Task Writes_queued_behind_a_commit_share_one_transaction_and_a_failing_one_is_undone_alone()
    {
        using var running = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        // Task.Run keeps the test thread free even if WriteAsync runs the callback on its caller,
        // where the wait for release would otherwise never end.
        var first = Task.Run(() => database.WriteAsync((c, t) =>
        {
            Meta.Set(c, t, "first", "1");
            running.Set();
            release.Wait();
            return t;
        }));
        // From here the first transaction is under way, so the next three writes cannot run until
        // it finishes.
        running.Wait();

        var second = database.WriteAsync((c, t) => Set(c, t, "second"));
        var failing = database.WriteAsync<SqliteTransaction>((c, t) =>
        {
            // Writes before throwing, so there is something to undo; the key must read back as
            // null.
            Set(c, t, "failing");
            throw new InvalidOperationException("a broken record");
        });
        var third = database.WriteAsync((c, t) => Set(c, t, "third"));
        // Released only after all three are queued; any earlier, and the second could commit
        // without the third.
        release.Set();

        var grouped = await Task.WhenAll(second, third);
        var error = await Assert.ThrowsAsync<InvalidOperationException>(() => failing);
        Assert.Equal("a broken record", error.Message);
        Assert.Same(grouped[0], grouped[1]);
        Assert.NotSame(await first, grouped[0]);
        Assert.Equal(["1", "1", null, "1"], new[] { "first", "second", "failing", "third" }.Select(k => database.Read(c => Meta.Get(c, k))));
    }

    [Fact]
    public async Task The_writer_prepares_a_statement_once_and_reuses_it_across_commits_even_after_it_failed()
    {
        const string sql = "SELECT value FROM meta WHERE key = $key";
        SqliteCommand Command(SqliteConnection c, SqliteTransaction? t)
        {
            using var statement = Statement.Of(c, t, sql);
            // Hands out the command although its statement is disposed on return. Getting the same
            // object from the next write shows that disposing gave it back for reuse; two reads
            // get different ones.
            return statement.Command;
        }

        var first = await database.WriteAsync(Command);
        var second = await database.WriteAsync(Command);
        Assert.Same(first, second);
        Assert.NotSame(database.Read(c => Command(c, null)), database.Read(c => Command(c, null)));

        await database.WriteAsync((c, t) => Set(c, t, "a"));
        var duplicate = database.WriteAsync((c, t) =>
        {
            Ranks.Insert(c, t, "g", 1);
            // Repeats the key "g", so this insert fails and the first one is undone with it. The
            // following write runs the same insert for "h", which shows that the failed statement
            // is still usable.
            Ranks.Insert(c, t, "g", 2);
            return t;
        });
        await Assert.ThrowsAsync<SqliteException>(() => duplicate);
        await database.WriteAsync((c, t) =>
        {
            Ranks.Insert(c, t, "h", 3);
            return Set(c, t, "b");
        });

        Assert.Equal(["1", "1"], new[] { "a", "b" }.Select(k => database.Read(c => Meta.Get(c, k))));
        Assert.Equal([null, 3L], new[] { "g", "h" }.Select(g => database.Read(c => Ranks.Find(c, g))?.ShowId));
    }

    private static SqliteTransaction Set(SqliteConnection connection, SqliteTransaction transaction, string key)
    {
        Meta.Set(connection, transaction, key, "1");
        return transaction;
    }
}

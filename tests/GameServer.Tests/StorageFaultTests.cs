/*
 * Provokes failures at three points and checks what the caller and the log are told. Running
 * servers are broken by a dropped table or a faulting clock, and must answer with an error
 * envelope under status 200. Servers are also started on damaged or impossible data folders, and
 * must fail in a way that tells the two apart. Between these, Endpoints.FailureReply is called
 * directly with a table of exceptions to check how each is sorted. Faults a server is meant to log
 * are declared with Faults.Expect before the request that causes them, or the test would fail on
 * them.
 */
using System.Net;
using GameServer.Hosting;
using GameServer.Protocol;
using GameServer.Storage;
using Engine.Testing;
using Microsoft.Data.Sqlite;
using Microsoft.Extensions.Logging;
using Wire;

namespace GameServer.Tests;

/// <summary>
/// A store that fails is the envelope's error, never an empty page; one that cannot open stops the server
/// plainly; a fault of the server's own code is not passed off as a store's.
/// </summary>
public sealed class StorageFaultTests
{
    [Fact]
    public async Task A_store_that_fails_while_running_answers_every_request_with_the_envelopes_error()
    {
        await using var server = await ServerFixture.StartAsync();
        var guid = await server.GuestAsync("device-1");
        // The table is dropped over a second connection while the server runs, so the store opens
        // well and fails only when a request uses it. The guest is made first, since both requests
        // need a valid guid.
        using (var connection = new SqliteConnection("Data Source=" + Path.Combine(server.DataDirectory, "game.db") + ";Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "DROP TABLE records";
            command.ExecuteNonQuery();
        }

        Faults.Expect("request /sign/save failed: SqliteException: SQLite Error 1: 'no such table: records'.");
        // Each request logs its own fault, and for a get the logged path includes the guid.
        Faults.Expect("request /sign/get/" + guid + " failed: SqliteException: SQLite Error 1: 'no such table: records'.");
        var save = await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + guid + "\",\"dayIndex\":4,\"todayState\":1}");
        var read = await server.GetAsync(ServerRoutes.GetSignInfo, guid);

        foreach (var reply in new[] { save, read })
        {
            Assert.Equal(HttpStatusCode.OK, reply.Status);
            Assert.Equal((ReplyCodes.Error, "storage failed"), (reply.Code, reply.Message));
        }
    }

    [Fact]
    public async Task A_damaged_database_at_start_is_one_line_and_a_failing_exit()
    {
        // The damaged copy lives outside the first server's folder, which the fixture deletes at
        // the end of its block.
        var folder = Path.Combine(Path.GetTempPath(), "gameserver-damaged-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            await using (var first = await ServerFixture.StartAsync())
            {
                await first.GuestAsync("device-1");
                // Stopped before the file is read, so that the server no longer writes to it. The
                // fixture's disposal then stops it a second time, so StopAsync has to bear a
                // repeated call.
                await first.Server.StopAsync();
                var stored = File.ReadAllBytes(Path.Combine(first.DataDirectory, "game.db"));
                // The first 2000 bytes keep SQLite's 100-byte file header and lose what follows:
                // the file still presents itself as a database but is cut short.
                File.WriteAllBytes(Path.Combine(folder, "game.db"), stored[..2000]);
            }
            var error = new StringWriter();
            // Console.Error belongs to the whole process, so it is put back in the finally block
            // even if the run throws.
            var saved = Console.Error;
            Console.SetError(error);
            int code;
            try
            {
                code = await Program.RunAsync(["--port", "1", "--data", folder], consoleLog: false);
            }
            finally
            {
                Console.SetError(saved);
            }

            Assert.Equal(1, code);
            // Dropping empty entries removes the piece after the final newline; Single then fails
            // if a stack trace or a second message was printed.
            var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("cannot be opened", line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>
    /// Each row holds the failure, the message the client should see and whether the log keeps the
    /// exception. The type alone does not decide: an ObjectDisposedException counts as storage when
    /// it names GroupCommitWriter, but as a server fault when it names HttpContext.
    /// </summary>
    public static TheoryData<Exception, string, bool> Failures => new()
    {
        { new SqliteException("disk I/O error", 10), ReplyCodes.StorageFailed, false },
        { new IOException("No space left on device"), ReplyCodes.StorageFailed, false },
        { new UnauthorizedAccessException("read-only"), ReplyCodes.StorageFailed, false },
        { new ObjectDisposedException(typeof(GroupCommitWriter).FullName), ReplyCodes.StorageFailed, false },
        { new ObjectDisposedException("HttpContext"), ReplyCodes.ServerFault, true },
        { new NullReferenceException(), ReplyCodes.ServerFault, true },
        { new InvalidOperationException("Sequence contains no elements"), ReplyCodes.ServerFault, true },
        { new FormatException("bad number"), ReplyCodes.ServerFault, true },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Only_a_storage_failure_is_told_as_storage_and_any_other_is_logged_once_with_its_stack(Exception failure, string message, bool withStack)
    {
        var log = new LinesLogger();

        // The exception is thrown and caught first, because one merely constructed has a null
        // StackTrace and the last assertion could not tell the cases apart.
        var envelope = Endpoints.FailureReply(Thrown(failure), "/player/save", log);

        using var reply = System.Text.Json.JsonDocument.Parse(envelope);
        Assert.Equal((ReplyCodes.Error, message), (reply.RootElement.GetProperty("code").GetInt32(), reply.RootElement.GetProperty("msg").GetString()));
        var (line, logged) = Assert.Single(log.Lines);
        Assert.Contains("/player/save", line);
        Assert.Equal(withStack, logged is not null && logged.StackTrace is not null);
    }

    [Fact]
    public async Task A_fault_in_the_servers_own_code_answers_the_envelopes_other_error_and_the_server_goes_on()
    {
        await using var server = await ServerFixture.StartAsync();
        var guid = await server.GuestAsync("device-1");

        Faults.Expect("request /player/get/" + guid + " failed System.InvalidOperationException: a bug");
        // The clock is the way in for a fault that has nothing to do with the store. It is cleared
        // before the second get, which must succeed on the same server.
        server.Time.Fault = new InvalidOperationException("a bug");
        var faulted = await server.GetAsync(ServerRoutes.GetPlayer, guid);
        server.Time.Fault = null;
        var after = await server.GetAsync(ServerRoutes.GetPlayer, guid);

        Assert.Equal((HttpStatusCode.OK, ReplyCodes.Error, ReplyCodes.ServerFault), (faulted.Status, faulted.Code, faulted.Message));
        Assert.Equal(ReplyCodes.Success, after.Code);
    }

    [Fact]
    public async Task A_store_that_is_no_database_is_named_as_damaged_and_an_unwritable_folder_is_not()
    {
        var root = Path.Combine(Path.GetTempPath(), "gameserver-kinds-" + Environment.ProcessId);
        var damaged = Path.Combine(root, "damaged");
        Directory.CreateDirectory(damaged);
        // 8192 bytes of 'x' lack even SQLite's header, unlike the truncated file in the test
        // above, which keeps it.
        File.WriteAllBytes(Path.Combine(damaged, "game.db"), Enumerable.Repeat((byte)'x', 8192).ToArray());
        File.WriteAllText(Path.Combine(root, "file"), "");
        try
        {
            // Started directly and not through the fixture: the start is meant to throw, so there
            // is no handle to stop, and the finally block removes the folders.
            var failure = await Assert.ThrowsAsync<DamagedStoreException>(() => GameServerHost.StartAsync("http://127.0.0.1:0", damaged, new ServerOptions { PassPhrase = ServerFixture.PassPhrase, ConsoleLog = false }));
            Assert.Equal(Path.Combine(damaged, "game.db"), failure.FilePath);

            // A data folder beneath a plain file cannot be made: a failure, but no damaged store.
            var other = await Assert.ThrowsAnyAsync<IOException>(() => GameServerHost.StartAsync("http://127.0.0.1:0", Path.Combine(root, "file", "data"), new ServerOptions { PassPhrase = ServerFixture.PassPhrase, ConsoleLog = false }));
            // ThrowsAnyAsync accepts subclasses of IOException too, so the exact type needs a
            // check of its own.
            Assert.IsNotType<DamagedStoreException>(other);
        }
        finally
        {
            Directory.Delete(root, recursive: true);
        }
    }

    private static Exception Thrown(Exception e)
    {
        try
        {
            throw e;
        }
        catch (Exception caught)
        {
            return caught;
        }
    }

    /// <summary>
    /// Keeps each entry's formatted text beside its exception, so a test can check both the wording
    /// and whether a stack was passed on. IsEnabled is true for every level, so no entry is lost to
    /// filtering.
    /// </summary>
    private sealed class LinesLogger : ILogger
    {
        public List<(string Line, Exception? Exception)> Lines { get; } = [];

        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => true;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter) =>
            Lines.Add((formatter(state, exception), exception));
    }
}

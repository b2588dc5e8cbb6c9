/*
 * Breaks a running server's store by dropping a table, then checks that the failed request is
 * logged as an error once, or not at all when the fixture was given UnheardServer.
 */
using Engine.Diagnostics;
using Engine.Testing;
using Tests.Host;
using Wire;

namespace GameServer.Tests;

/// <summary>A server a test starts reports its faults into that test whatever its options name, unless the test names it unheard.</summary>
public sealed class ServerReportTests
{
    private const string Fault = "request /sign/save failed: SqliteException: SQLite Error 1: 'no such table: records'.";

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public async Task A_fault_of_a_server_started_without_a_log_fails_its_test_once_unless_the_server_is_named_unheard(bool unheard)
    {
        await using var server = await ServerFixture.StartAsync(log: unheard ? UnheardServer.Instance : null);
        var guid = await server.GuestAsync("device-1");
        server.Sql("DROP TABLE records");
        if (!unheard)
        {
            // Declared only in the heard case, because a declared fault that never comes fails the
            // test as well.
            Faults.Expect(Fault);
        }

        using var log = Log.Capture();
        var reply = await server.PostAsync(ServerRoutes.UpdateSignInfo, "{\"guid\":\"" + guid + "\",\"dayIndex\":4,\"todayState\":1}");

        Assert.Equal(ReplyCodes.Error, reply.Code);
        // The client gets the same error reply in both cases; only the count of log entries
        // differs.
        Assert.Equal(unheard ? 0 : 1, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains(Fault, StringComparison.Ordinal)));
    }
}

using System.Net;
using Microsoft.Data.Sqlite;
using Wire;

namespace GameServer.Tests;

/// <summary>A store that fails is the envelope's error, never an empty page; one that cannot open stops the server plainly.</summary>
public sealed class StorageFaultTests
{
    [Fact]
    public async Task A_store_that_fails_while_running_answers_every_request_with_the_envelopes_error()
    {
        await using var server = await ServerFixture.StartAsync();
        var guid = await server.GuestAsync("device-1");
        using (var connection = new SqliteConnection("Data Source=" + Path.Combine(server.DataDirectory, "game.db") + ";Pooling=False"))
        {
            connection.Open();
            using var command = connection.CreateCommand();
            command.CommandText = "DROP TABLE records";
            command.ExecuteNonQuery();
        }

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
        var folder = Path.Combine(Path.GetTempPath(), "gameserver-damaged-" + Environment.ProcessId);
        Directory.CreateDirectory(folder);
        try
        {
            await using (var first = await ServerFixture.StartAsync())
            {
                await first.GuestAsync("device-1");
                await first.Server.StopAsync();
                var stored = File.ReadAllBytes(Path.Combine(first.DataDirectory, "game.db"));
                File.WriteAllBytes(Path.Combine(folder, "game.db"), stored[..2000]);
            }
            var error = new StringWriter();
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
            var line = Assert.Single(error.ToString().Split('\n', StringSplitOptions.RemoveEmptyEntries));
            Assert.Contains("cannot be opened", line);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }
}

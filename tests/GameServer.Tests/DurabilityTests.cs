/*
 * Runs the server as a child process, kills it while 16 players are saving, then opens the same
 * data directory with a new server. Each player's loop notes a counter in sent before posting it
 * and in acknowledged after a successful answer. PostAsync returns null when the server is gone,
 * which ends the loop. The stored counter must then lie between the two notes.
 */
using System.Diagnostics;
using System.Text.RegularExpressions;
using Tests.Host;
using Wire;

namespace GameServer.Tests;

/// <summary>A standalone server killed outright while players save: what it acknowledged is there when it comes back.</summary>
public sealed partial class DurabilityTests
{
    private const int Players = 16;

    [Fact]
    public async Task Every_acknowledged_save_survives_a_kill_of_the_server_in_the_middle_of_saving()
    {
        var dataDirectory = Path.Combine(Path.GetTempPath(), "gameserver-tests", "killed-" + Guid.NewGuid().ToString("N")[..12]);
        using var http = new HttpClient { Timeout = TimeSpan.FromSeconds(10) };
        // Each loop writes only its own index, so no lock is needed. The arrays are compared with
        // the store only after all loops have ended.
        var acknowledged = new int[Players];
        var sent = new int[Players];
        string[] guids;
        var (process, baseUrl) = StartStandalone(dataDirectory);
        using (process)
        {
            // WhenAll returns results in the order of its tasks, so guids[i] belongs to device-i
            // whichever login finishes first.
            guids = await Task.WhenAll(Enumerable.Range(0, Players).Select(async i =>
                (await PostAsync(http, baseUrl, ServerRoutes.LoginGuest, "{\"imei\":\"device-" + i + "\"}"))!.Data.GetProperty("guid").GetString()!));

            // Each player saves its counter again as soon as the last save is answered, until the server is gone.
            var saving = Enumerable.Range(0, Players).Select(i => Task.Run(async () =>
            {
                for (var n = 1; ; n++)
                {
                    // Noted before the post, because a save can be stored and its answer still be
                    // lost in the kill.
                    sent[i] = n;
                    var reply = await PostAsync(http, baseUrl, ServerRoutes.UpdateTaskData, Counter(guids[i], n));
                    if (reply is null)
                    {
                        return;
                    }

                    Assert.Equal(ReplyCodes.Success, reply.Code);
                    acknowledged[i] = n;
                }
            })).ToArray();
            var clock = Stopwatch.StartNew();
            // Aims for 640 answered saves, 40 per player on average, but gives up waiting after 20
            // seconds. A slow machine then goes on with fewer, and the check after the restart
            // demands more than 16.
            while (acknowledged.Sum() < 40 * Players && clock.Elapsed < TimeSpan.FromSeconds(20))
            {
                await Task.Delay(10);
            }

            process.Kill();
            // Lets every loop run into the dead server and end, so both arrays are final; a failed
            // assertion inside a loop also surfaces here.
            await Task.WhenAll(saving);
        }

        await using var restarted = await ServerFixture.StartAsync(dataDirectory);
        Assert.True(acknowledged.Sum() > Players, "too few saves answered before the kill");
        for (var i = 0; i < Players; i++)
        {
            var stored = (await restarted.GetAsync(ServerRoutes.GetTaskData, guids[i])).Data.GetProperty("levelTimes").GetInt32();
            // Both ends are included. With 41 acknowledged and 42 sent, a stored 41 or 42 passes,
            // while 40 would mean an answered save was lost.
            Assert.InRange(stored, acknowledged[i], sent[i]);
        }
    }

    private static string Counter(string guid, int n) =>
        "{\"guid\":\"" + guid + "\",\"levelTimes\":" + n + ",\"dailyTaskList\":[{\"taskId\":81001,\"taskState\":1,\"curTaskProgress\":" + n + "}]}";

    // The server as its own process on a port it picks, which it names in its start line.
    private static (ChildProcess Process, string BaseUrl) StartStandalone(string dataDirectory)
    {
        var start = new ProcessStartInfo("dotnet");
        // Port 0 asks the system for a free port, so the address is known only from the server's
        // output.
        foreach (var arg in new[] { Path.Combine(AppContext.BaseDirectory, "GameServer.dll"), "--port", "0", "--data", dataDirectory })
        {
            start.ArgumentList.Add(arg);
        }

        // The child needs the same pass phrase as the test, or neither could decipher the other.
        // Its config home is set to a folder beside the data, apart from the user's own.
        start.Environment["GAME_SECRET"] = ServerFixture.PassPhrase;
        start.Environment["XDG_CONFIG_HOME"] = dataDirectory + "-config";
        var process = ChildProcess.Start(start);
        try
        {
            return (process, ListeningLine().Match(process.WaitForLine(l => ListeningLine().IsMatch(l), TimeSpan.FromSeconds(30), "the standalone server's address")).Value);
        }
        catch
        {
            // The caller has no process to dispose until this method returns, so a failed start is
            // cleaned up here.
            process.Dispose();
            throw;
        }
    }

    /// <summary>The deciphered reply, or null once the server no longer answers.</summary>
    private static async Task<Reply?> PostAsync(HttpClient http, string baseUrl, string path, string json)
    {
        try
        {
            using var form = new FormUrlEncodedContent([new("data", DataCipher.Encipher(json, ServerFixture.PassPhrase))]);
            using var response = await http.PostAsync(baseUrl + path, form);
            return new Reply(response.StatusCode, DataCipher.Decipher(await response.Content.ReadAsStringAsync(), ServerFixture.PassPhrase));
        }
        catch (HttpRequestException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"http://127\.0\.0\.1:\d+")]
    private static partial Regex ListeningLine();
}

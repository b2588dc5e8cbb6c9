using System.Diagnostics;
using System.Text.Json;
using Engine.Assets;
using Engine.Raylib.Window;
using Engine.Testing;
using Game.Core;
using Game.Desktop.GameScene;
using GameServer.Hosting;
using Mazeboard.Shared;
using Xunit.Abstractions;

namespace Game.Desktop.Tests;

/// <summary>
/// The game against its bundled server, ended as a desktop ends programs: kill -9 at random moments of a
/// scripted run, then SIGTERM. Every floor kept before an end is there at the next start, and none twice.
/// </summary>
public sealed class ProcessEndTests(ITestOutputHelper output) : IDisposable
{
    private static readonly TimeSpan Startup = TimeSpan.FromSeconds(60);
    private readonly ProgramRun profile = new();

    public void Dispose() => profile.Dispose();

    [WindowFact]
    public void Killed_at_random_moments_then_ended_by_SIGTERM_the_game_loses_no_floor_and_counts_none_twice()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var seed = Environment.TickCount;
        var random = new Random(seed);
        int? startDiamonds = null;
        var kept = 0;
        var played = 0;
        for (var round = 0; round < 4; round++)
        {
            using var game = Start();
            var moment = TimeSpan.FromMilliseconds(random.Next(300, 2500));
            if (round == 0)
            {
                // The fresh profile's diamonds are the base every later count is checked against.
                startDiamonds = game.WaitFor("restored", Startup)[1];
            }

            Thread.Sleep(moment);
            if (game.Last("restored") >= 0)
            {
                Check(game, seed, moment);
            }

            game.Kill();
            kept = Math.Max(kept, game.Last("kept"));
            played = Math.Max(played, game.Last("floor"));
        }

        using (var game = Start())
        {
            Check(game, seed, TimeSpan.Zero);
            game.WaitFor("kept", Startup);
            Assert.Equal(0, game.Terminate(TimeSpan.FromSeconds(15)));
            played = game.Last("floor");
            kept = played;
        }

        using (var game = Start())
        {
            var restored = Check(game, seed, TimeSpan.Zero);
            Assert.True(restored == played, "SIGTERM after floor " + played + " came back as " + restored + ":\n" + game.Output);
        }

        RunningGame Start() => new(profile.Folder, AutoGuestLogin.Option, ScriptedFloors.Option, "1000000");

        int Check(RunningGame game, int seed, TimeSpan moment)
        {
            var restored = game.WaitFor("restored", Startup);
            var (journey, diamonds) = (restored[0], restored[1]);
            var context = "seed " + seed + ", kill after " + moment.TotalMilliseconds + " ms: restored " + journey + " with " + diamonds + " diamonds, kept " + kept + ", played " + played;
            Assert.True(journey >= kept && journey <= Math.Max(kept, played), context);
            Assert.True(diamonds == startDiamonds + (journey * ScriptedFloors.DiamondsPerFloor), context);
            return journey;
        }
    }

    [WindowFact]
    public void A_disk_full_until_the_quit_keeps_no_save_of_its_own_says_so_once_and_ends_with_its_own_code()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        Faults.Expect("未发送的存档无法写入磁盘：");
        Faults.Expect("退出时还有存档既未送达服务器，也未能写入磁盘");
        Faults.Expect("database or disk is full");
        using var game = RunningGame.OnSmallDisk(profile.Folder, 16, AutoGuestLogin.Option, ScriptedFloors.Option, "1000000");
        var kept = game.WaitFor("kept", Startup)[0];

        // The server's store and the journal share the disk: once it is full, neither keeps a save.
        Fill(game.Inside(Path.Combine(profile.Folder, "data", "filler")));
        var clock = Stopwatch.StartNew();
        while (game.Last("floor") <= game.Last("kept") || clock.Elapsed < TimeSpan.FromSeconds(3))
        {
            Assert.True(clock.Elapsed < Startup, "no floor went unkept:\n" + game.Output);
            Thread.Sleep(50);
        }

        Assert.True(game.Last("kept") >= kept);
        Assert.Equal(game.Last("kept") + 1, game.Last("floor"));
        Assert.Equal(ExitCodes.ProgressNotKept, game.Terminate(TimeSpan.FromSeconds(15)));

        // Once per outage, not once per try: the server can still store a save now and then in the space its
        // files already hold, which empties the journal and ends the outage, so a later failure is a new one.
        var lines = game.Output.Split('\n');
        var first = Array.FindIndex(lines, l => l.Contains("未发送的存档无法写入磁盘：", StringComparison.Ordinal));
        Assert.True(first >= 0, "the full disk was never told:\n" + game.Output);
        var told = lines.Count(l => l.Contains("未发送的存档无法写入磁盘：", StringComparison.Ordinal));
        var ended = lines.Skip(first).Count(l => l.StartsWith("kept ", StringComparison.Ordinal));
        Assert.True(told <= 1 + ended, "the full disk was told " + told + " times in " + (1 + ended) + " outages:\n" + game.Output);

        static void Fill(string path)
        {
            using var filler = new FileStream(path, FileMode.Create);
            var block = new byte[1 << 20];
            try
            {
                while (true)
                {
                    filler.Write(block);
                    filler.Flush();
                }
            }
            catch (IOException)
            {
                // The disk is full.
            }
        }
    }

    [WindowFact]
    public async Task A_last_save_the_server_never_answers_ends_its_wait_early_enough_for_the_rest_of_the_quit_to_end_in_time()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        // The game's own pass phrase, the development one of its content.
        var settings = Path.Combine(ContentLocator.TryFind()!, GameSettings.DevelopmentResource + ".json");
        var secret = JsonDocument.Parse(File.ReadAllText(settings)).RootElement.GetProperty("Secret").GetString();

        // The profile's server is this test's, behind a stand-in that can stop passing requests on: holding
        // the server's lock, the test makes the game only dial it.
        var serverFolder = Path.Combine(profile.Folder, "data", Program.GameFolder, "server");
        Engine.Platform.PrivateFiles.CreateFolder(serverFolder);
        using var serverLock = new FileStream(Path.Combine(serverFolder, PrivateServer.LockName), FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        using var server = new PrivateServer(Path.Combine(profile.Folder, "upstream"), new ServerOptions { PassPhrase = secret, ConsoleLog = false });
        using var proxy = new HoldingProxy(PrivateServer.SocketPathFor(serverFolder), await server.EnsureAsync());
        using var game = new RunningGame(profile.Folder, AutoGuestLogin.Option, ScriptedFloors.Option, "1000000");
        game.WaitFor("kept", Startup);

        proxy.Hold();
        var exit = game.Terminate(TimeSpan.FromSeconds(30));

        // What was not answered is kept on disk; the wait gave up when only the later steps' time was left,
        // and they ended the program inside the bound, on the game's own clock.
        Assert.True(exit == 0, "exit code " + exit + ":\n" + game.Output);
        var waited = game.QuitSeconds("[info] The wait for the last saves' answers ended");
        var returned = game.QuitSeconds("[info] The program returns 0");
        output.WriteLine("the wait ended " + waited + " s and the program returned " + returned + " s after SIGTERM on the game's clock");
        var waitEnds = RunningGame.QuitDeadline - Program.JournalAndServerTime.TotalSeconds;
        Assert.True(waited >= waitEnds && waited <= waitEnds + RunningGame.WakeUp, "the wait ended " + waited + " s into the quit:\n" + game.Output);
        Assert.True(returned >= waited && returned <= RunningGame.QuitDeadline, "the program returned " + returned + " s into the quit:\n" + game.Output);
    }

    [WindowFact]
    public void A_display_that_goes_away_under_the_window_ends_the_game_through_its_quit_path()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        using var display = PrivateDisplay.StartServer();
        int played;
        using (var game = RunningGame.OnDisplay(profile.Folder, PrivateDisplay.NameOf(display), AutoGuestLogin.Option, ScriptedFloors.Option, "1000000"))
        {
            game.WaitFor("kept", Startup);
            display.Kill();
            Assert.Equal(ExitCodes.DisplayLost, game.WaitForExit(TimeSpan.FromSeconds(15)));
            played = game.Last("floor");
        }

        using var next = new RunningGame(profile.Folder, AutoGuestLogin.Option, ScriptedFloors.Option, "1000000");
        Assert.Equal(played, next.WaitFor("restored", Startup)[0]);
    }
}

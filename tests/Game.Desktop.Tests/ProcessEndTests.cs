using System.Diagnostics;
using Engine.Raylib.Window;
using Engine.Testing;
using Game.Desktop.GameScene;

namespace Game.Desktop.Tests;

/// <summary>
/// The game against its bundled server, ended as a desktop ends programs: kill -9 at random moments of a
/// scripted run, then SIGTERM. Every floor kept before an end is there at the next start, and none twice.
/// </summary>
public sealed class ProcessEndTests : IDisposable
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
        Assert.Single(game.Output.Split('\n'), l => l.Contains("未发送的存档无法写入磁盘：", StringComparison.Ordinal));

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

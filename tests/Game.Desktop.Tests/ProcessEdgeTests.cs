using System.Diagnostics;
using System.Text.RegularExpressions;
using Engine.Raylib.Window;
using Engine.Testing;
using Game.Desktop.BoardDemo;
using Game.Desktop.ContactSheet;
using Game.Desktop.Demo;
using Game.Desktop.GameScene;
using Game.Desktop.PanelDemo;
using Game.Desktop.Placeholder;
using Tests.Host;

namespace Game.Desktop.Tests;

/// <summary>The program at the edges of its process: a loop that no longer turns, no display, a command line it does not know.</summary>
public sealed class ProcessEdgeTests : IDisposable
{
    private readonly ProgramRun profile = new();

    public void Dispose() => profile.Dispose();

    [WindowTheory]
    [InlineData(HangAtFrame.Option, 1, ExitCodes.QuitTimedOut)]
    [InlineData(HangAtFrame.ExitOption, 1, ExitCodes.QuitTimedOut)]
    [InlineData(HangAtFrame.Option, 2, ExitCodes.SignalBase + 15)]
    public void A_hung_game_or_teardown_ends_when_its_quit_runs_out_of_time_or_at_a_second_SIGTERM(string hang, int signals, int code)
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        using var game = hang == HangAtFrame.Option ? new RunningGame(profile.Folder, hang, "30") : new RunningGame(profile.Folder, hang);
        game.WaitForLine(hang == HangAtFrame.Option ? "hung" : "[info] First frame shown", TimeSpan.FromSeconds(60));

        var clock = Stopwatch.StartNew();
        game.SendTerm();
        if (signals == 2)
        {
            game.WaitForLine("[info] Quit on SIGTERM.", TimeSpan.FromSeconds(10));
            game.SendTerm();
        }

        Assert.Equal(code, game.WaitForExit(TimeSpan.FromSeconds(20)));

        // The quit's 3 s hold until the process is gone, whatever hangs.
        Assert.True(clock.Elapsed <= TimeSpan.FromSeconds(3.5), "ended " + clock.Elapsed.TotalSeconds + " s after SIGTERM:\n" + game.Output);
        if (hang == HangAtFrame.ExitOption)
        {
            Assert.Contains("hung", game.Output.Split('\n'));
        }

        // Without a sound device the start said so in one line of its own, not in the sound library's dozens.
        Assert.DoesNotContain("ALSA lib", game.Output, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null)]
    [InlineData(":")]
    public void Without_a_display_the_program_says_how_to_run_it_in_one_line_and_exits_1(string? display)
    {
        Faults.Expect("program stderr: No display could be opened");
        var start = ProgramRun.StartInfo(profile.Folder, []);
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            // A display number that no server holds.
            var free = Enumerable.Range(700, 100).First(n => !File.Exists("/tmp/.X11-unix/X" + n) && !File.Exists("/tmp/.X" + n + "-lock"));
            start.Environment["DISPLAY"] = display + free;
        }

        var (exit, output) = Run(start);

        Assert.True(exit == ExitCodes.NoDisplay, "exit code " + exit + ":\n" + output);
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("No display could be opened", line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(profile.Folder, "data")), "the profile was touched");
    }

    [Fact]
    public void A_refused_command_line_prints_every_option_of_the_window_and_of_the_game()
    {
        // The refusal and the usage after it, all on stderr.
        Faults.Expect(new Regex("^program stderr: (Unknown or incomplete option: --no-such-option|Options: --screenshot FILE|Game options:)"));
        var (exit, output) = Run(ProgramRun.StartInfo(profile.Folder, ["--no-such-option"]));

        Assert.Equal(ExitCodes.BadOption, exit);
        // The window's options, then every one of the game's table, with the value it takes.
        string[] options = ["--screenshot FILE", "--frames N", "--uncapped", "--seed N", "--size WxH", .. GameOptions.Table.Select(o => o.Form)];
        Assert.All(options, o => Assert.Matches(Regex.Escape(o) + @"[\s\]]", output));
    }

    private static (int Exit, string Output) Run(ProcessStartInfo start)
    {
        var (exit, stdout, stderr) = ChildProcess.Run(start, TimeSpan.FromSeconds(60));
        return (exit, stdout + stderr);
    }
}

/*
 * Starts the game as a child process on a profile folder of the test's own and judges it from
 * outside, by its exit code and what it printed. The hang test drives a RunningGame, which can be
 * signalled and whose output gives the time since the signal; the other tests go through Run,
 * which waits for the end and joins both output streams. Tests that provoke a complaint on stderr
 * announce it with Faults.Expect before the program starts. Where no display can be used, they
 * also check that the profile got no data folder.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Raylib.Window;
using Engine.Testing;
using Game.Desktop.BoardDemo;
using Game.Desktop.ContactSheet;
using Game.Desktop.Demo;
using Game.Desktop.GameScene;
using Game.Desktop.PanelDemo;
using Game.Desktop.Placeholder;
using Xunit.Abstractions;
using Tests.Host;

namespace Game.Desktop.Tests;

/// <summary>The program at the edges of its process: a loop that no longer turns, no display, a command line it does not know.</summary>
public sealed class ProcessEdgeTests(ITestOutputHelper output) : IDisposable
{
    private readonly ProgramRun profile = new();

    public void Dispose() => profile.Dispose();

    /// <summary>
    /// One signal leaves the end to the quit's time limit, wherever the hang is; a second one ends
    /// the program at once, with 15, the number of SIGTERM, added to the signal base.
    /// </summary>
    [WindowTheory]
    [InlineData(HangAtFrame.Option, 1, ExitCodes.QuitTimedOut)]
    [InlineData(HangAtFrame.ExitOption, 1, ExitCodes.QuitTimedOut)]
    [InlineData(HangAtFrame.Option, 2, ExitCodes.SignalBase + 15)]
    public void A_hung_game_or_teardown_ends_when_its_quit_runs_out_of_time_or_at_a_second_SIGTERM(string hang, int signals, int code)
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        // The hang in the loop takes the frame to stop at, here 30; the hang in the teardown takes
        // no value.
        using var game = hang == HangAtFrame.Option ? new RunningGame(profile.Folder, hang, "30") : new RunningGame(profile.Folder, hang);
        // A hang in the teardown can only begin after the signal, so that case waits for the first
        // frame here and looks for "hung" at the end.
        game.WaitForLine(hang == HangAtFrame.Option ? "hung" : "[info] First frame shown", TimeSpan.FromSeconds(60));

        var wall = Stopwatch.StartNew();
        game.SendTerm();
        if (signals == 2)
        {
            // The first signal must have been handled before the second is sent: pending signals
            // of the same kind are not queued, so two in quick succession could arrive as one.
            game.WaitForLine("[info] Quit on SIGTERM.", TimeSpan.FromSeconds(10));
            game.SendTerm();
        }

        // Wall time only bounds a game that does not end at all; a busy machine may stretch it.
        Assert.Equal(code, game.WaitForExit(TimeSpan.FromSeconds(30)));

        // The quit's 3 s hold until the process is gone, whatever hangs: on the game's own clock, from the
        // signal as its handler saw it to the end.
        var ended = game.QuitSeconds(signals == 2 ? "[warn] A second end signal (SIGTERM): ending now" : "[warn] The quit did not finish within ");
        output.WriteLine("ended " + ended + " s after SIGTERM on the game's clock, " + wall.Elapsed.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture) + " s on the wall clock");
        // Ending before the deadline shows that the second signal did it and not the time limit.
        if (signals == 2)
        {
            Assert.True(ended < RunningGame.QuitDeadline, "the second SIGTERM came " + ended + " s into the quit:\n" + game.Output);
        }
        else
        {
            // The lower bound catches a quit that gives up early, the upper one a limit that fires
            // late; WakeUp is the allowance for the delay in between.
            Assert.True(ended >= RunningGame.QuitDeadline && ended <= RunningGame.QuitDeadline + RunningGame.WakeUp, "ended " + ended + " s after SIGTERM on the game's clock:\n" + game.Output);
        }

        if (hang == HangAtFrame.ExitOption)
        {
            Assert.Contains("hung", game.Output.Split('\n'));
        }

        // Without a sound device the start said so in one line of its own, not in the sound library's dozens.
        Assert.DoesNotContain("ALSA lib", game.Output, StringComparison.Ordinal);
    }

    /// <summary>
    /// Null leaves the program with no display variable at all; ":" names a display that nobody
    /// serves.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData(":")]
    public void Without_a_display_the_program_says_how_to_run_it_in_one_line_and_exits_1(string? display)
    {
        Faults.Expect("program stderr: No display could be opened");
        var start = ProgramRun.StartInfo(profile.Folder, []);
        // The child inherits the test's environment, so both variables have to go, or the program
        // could still find the display the tests run on.
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");
        if (display is not null)
        {
            // A display number that no server holds.
            var free = Enumerable.Range(700, 100).First(n => !File.Exists("/tmp/.X11-unix/X" + n) && !File.Exists("/tmp/.X" + n + "-lock"));
            // A number is free when it has neither a socket nor a lock file; with 700 unused this
            // gives ":700". First throws if all hundred numbers are taken.
            start.Environment["DISPLAY"] = display + free;
        }

        var (exit, output) = Run(start);

        Assert.True(exit == ExitCodes.NoDisplay, "exit code " + exit + ":\n" + output);
        // The output holds stdout and stderr together, so a line from the X library on either
        // stream would fail this as well.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("No display could be opened", line, StringComparison.Ordinal);
        Assert.Contains("xvfb-run", line, StringComparison.Ordinal);
        Assert.False(Directory.Exists(Path.Combine(profile.Folder, "data")), "the profile was touched");
    }

    /// <summary>
    /// The case with the right cookie shows that the private server does admit the program, so the
    /// two refusals come down to the cookie.
    /// </summary>
    [WindowTheory]
    [InlineData("no cookie", ExitCodes.NoDisplay)]
    [InlineData("a wrong cookie", ExitCodes.NoDisplay)]
    [InlineData("its cookie", ExitCodes.Done)]
    public void A_display_that_refuses_the_connection_is_told_as_a_refusal_in_one_line_without_the_X_librarys_own(string cookie, int code)
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var serverAuthority = Path.Combine(profile.Folder, "server.xauth");
        var clientAuthority = Path.Combine(profile.Folder, "client.xauth");
        var key = System.Security.Cryptography.RandomNumberGenerator.GetBytes(16);
        // Written before the server starts, because the server is given this file as its list of
        // accepted cookies.
        WriteAuthority(serverAuthority, key);
        // Without a cookie the client's file is never created, yet XAUTHORITY still points at it,
        // which keeps the X library from falling back to the user's own authority file.
        if (cookie != "no cookie")
        {
            WriteAuthority(clientAuthority, cookie == "its cookie" ? key : new byte[16]);
        }

        using var display = new PrivateDisplay(serverAuthority);
        var start = ProgramRun.StartInfo(profile.Folder, ["--screenshot", Path.Combine(profile.Folder, "shot.png"), "--frames", "5"]);
        start.Environment["DISPLAY"] = display.Name;
        start.Environment["XAUTHORITY"] = clientAuthority;
        // Announced only for the refusals; the admitted run is expected to complain of nothing.
        if (code == ExitCodes.NoDisplay)
        {
            Faults.Expect("program stderr: The display DISPLAY=" + display.Name + " refused the connection");
        }

        var (exit, output) = Run(start);

        Assert.True(exit == code, "exit code " + exit + ":\n" + output);
        if (code == ExitCodes.NoDisplay)
        {
            var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
            // The message must name the display and the variable to look at, so that a refusal is
            // not taken for a missing display.
            Assert.Contains("DISPLAY=" + display.Name + " refused the connection", line, StringComparison.Ordinal);
            Assert.Contains("XAUTHORITY", line, StringComparison.Ordinal);
            Assert.False(Directory.Exists(Path.Combine(profile.Folder, "data")), "the profile was touched");
        }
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
        // The character after each form must be white space or a closing bracket, so "--seed N" is
        // not satisfied by a longer word such as "--seed NAME". Options added to the game's table
        // are checked without a change here.
        Assert.All(options, o => Assert.Matches(Regex.Escape(o) + @"[\s\]]", output));
    }

    // An Xauthority file of one MIT-MAGIC-COOKIE-1 entry for every host and display (family, address and number wild).
    private static void WriteAuthority(string path, byte[] key)
    {
        // The entry is the family, then address, number, name and key, each of these four preceded
        // by its length in two bytes. With a 16-byte key the file has 2 + 2 + 2 + 20 + 18 = 44
        // bytes.
        using var file = new BinaryWriter(File.Create(path));
        void Field(byte[] bytes)
        {
            // The format wants the high byte first and BinaryWriter writes the low one first,
            // hence the swap: a length of 16 becomes 0x1000 and is written as 00 10.
            file.Write(System.Buffers.Binary.BinaryPrimitives.ReverseEndianness((ushort)bytes.Length));
            file.Write(bytes);
        }

        // Needs no swap, as both bytes are the same.
        file.Write((ushort)0xFFFF);
        Field([]);
        Field([]);
        Field("MIT-MAGIC-COOKIE-1"u8.ToArray());
        Field(key);
    }

    /// <summary>
    /// Joins stderr after stdout, so assertions on the result cover both streams but say nothing
    /// about the order between them.
    /// </summary>
    private static (int Exit, string Output) Run(ProcessStartInfo start)
    {
        var (exit, stdout, stderr) = ChildProcess.Run(start, TimeSpan.FromSeconds(60));
        return (exit, stdout + stderr);
    }
}

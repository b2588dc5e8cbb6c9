/*
 * Runs the play script in a checkout of the test's own and judges it by its exit code, the lines
 * it said, what the started game printed and the checkout's list of builds. Most tests play once
 * to get a first build, change the tree or plant a lock, then play again and compare. The newest
 * entry of the builds list must be the one the game names, which ties each start to the build it
 * ran. xUnit makes a new instance for every case, so each begins with no builds and its checkout
 * is disposed afterwards.
 */
using System.Runtime.Versioning;

namespace Game.Desktop.Tests;

/// <summary>
/// <c>./play</c> with POSIX tools alone: it builds again when what it builds from changed and only then, one
/// build at a time however many start at once, and a lock left behind by a build that died does not stop it.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class PlayScriptTests : IDisposable
{
    /// <summary>
    /// These three are compared with the script's output as whole lines, so a change of wording in
    /// the script has to be made here too.
    /// </summary>
    private const string FirstBuild = "building the game into .play/, the first time takes about half a minute (the build's log: .play.log)…";
    private const string Rebuild = "rebuilding the game into .play/ (the build's log: .play.log)…";
    private const string Waiting = "another ./play is building the game; waiting for it…";
    /// <summary>
    /// The case that keeps size and time needs this text to be as long as the Board.cs the checkout
    /// starts with, 29 characters; at another length, comparing sizes alone would notice the edit.
    /// </summary>
    private const string Edited = "class Board { int size = 6; }";

    private readonly PlayCheckout checkout = new();

    public void Dispose() => checkout.Dispose();

    [Theory]
    [InlineData("an edit that keeps the size and the time", true)]
    [InlineData("an added file", true)]
    [InlineData("a removed file", true)]
    [InlineData("a file only touched", false)]
    [InlineData("a file under bin changed", false)]
    [InlineData("nothing", false)]
    public void It_builds_again_when_an_input_changed_and_only_then(string change, bool builds)
    {
        var first = checkout.Play("--seed", "7");
        Assert.True(first.Exit == 0, string.Join('\n', first.Said));
        Assert.Equal([FirstBuild], first.Said);
        // The arguments must reach the game even on the start that builds first.
        Assert.Equal(StartedBy(checkout.Builds[^1], "--seed 7"), first.Game);

        Change(change);
        var second = checkout.Play();
        // The third start shows that a rebuild also records the new state: without that, the same
        // change would trigger a build again here.
        var third = checkout.Play();

        // Counted after both later starts, so 2 means that one of them built and the other did
        // not.
        Assert.Equal(builds ? 2 : 1, checkout.Builds.Length);
        Assert.Equal(builds ? [Rebuild] : [], second.Said);
        Assert.Equal(StartedBy(checkout.Builds[^1], ""), second.Game);
        Assert.Empty(third.Said);
        Assert.Equal(second.Game, third.Game);
    }

    [Fact]
    public void Starts_at_once_after_an_edit_build_once_and_all_start_that_build()
    {
        // The build made here is the one skipped by Builds[1..] below, and it makes the later
        // message Rebuild instead of FirstBuild.
        Assert.Equal(0, checkout.Play().Exit);
        checkout.Write("src/Game/Board.cs", Edited);

        // More than two, so that waiters also meet each other when the build is done.
        var runs = checkout.PlayAtOnce(3);

        var build = Assert.Single(checkout.Builds[1..]);
        // Only the end is compared, because each output opens with the script's own line about
        // building or waiting.
        Assert.All(runs, r => Assert.True(r.Exit == 0 && r.Output.EndsWith(StartedBy(build, "") + "\n", StringComparison.Ordinal), r.Output));
        // One builder and two waiters account for the three starts; a second builder would break
        // both counts.
        Assert.Single(runs, r => r.Output.StartsWith(Rebuild + "\n", StringComparison.Ordinal));
        Assert.Equal(2, runs.Count(r => r.Output.StartsWith(Waiting + "\n", StringComparison.Ordinal)));
        var next = checkout.Play();
        Assert.Equal(2, checkout.Builds.Length);
        Assert.Empty(next.Said);
    }

    [Theory]
    [InlineData("its holder ended")]
    [InlineData("its holder ended before it wrote its pid")]
    public void A_lock_left_behind_is_taken_over(string lockLeft)
    {
        // A finished build followed by an edit makes the next start need a build, and so the lock;
        // with nothing to build, the planted lock would prove little.
        Assert.Equal(0, checkout.Play().Exit);
        checkout.Write("src/Game/Board.cs", Edited);
        var lockFolder = Path.Combine(checkout.Root, ".play", ".building");
        Directory.CreateDirectory(lockFolder);
        // The other case leaves the lock folder empty, as a holder that died between making the
        // folder and writing its pid would.
        if (lockLeft == "its holder ended")
        {
            File.WriteAllText(Path.Combine(lockFolder, "pid"), EndedPid() + "\n");
        }

        var run = checkout.Play();

        Assert.True(run.Exit == 0, string.Join('\n', run.Said));
        Assert.Equal(StartedBy(checkout.Builds[^1], ""), run.Game);
        Assert.Equal(2, checkout.Builds.Length);
        // The start that took the lock over must also release it.
        Assert.False(Directory.Exists(lockFolder));
    }

    [Fact]
    public void A_failed_build_says_so_leaves_no_lock_and_the_next_start_builds_again()
    {
        checkout.Write("fail", "");

        var failed = checkout.Play();

        Assert.Equal(1, failed.Exit);
        Assert.Equal([FirstBuild, "error: the stand-in build failed", "the build failed; its whole log is in .play.log"], failed.Said);
        Assert.False(Directory.Exists(Path.Combine(checkout.Root, ".play", ".building")));
        File.Delete(Path.Combine(checkout.Root, "fail"));
        var next = checkout.Play();
        Assert.Equal(0, next.Exit);
        // The failed attempt counts as a build too: one failed and one good make 2.
        Assert.Equal(2, checkout.Builds.Length);
    }

    [Fact]
    public void Where_the_game_cannot_run_it_says_so_in_one_line_and_builds_nothing()
    {
        checkout.OnAnUnsupportedPlatform();

        var run = checkout.Play();

        Assert.Equal(2, run.Exit);
        Assert.Equal(["the window library has no native build for FreeBSD amd64: the game cannot run here"], run.Said);
        // The platform has to be checked before the script creates its folder.
        Assert.False(Directory.Exists(Path.Combine(checkout.Root, ".play")));
    }

    /// <summary>
    /// For build "b" and arguments "--seed 7" this gives "started by build b [--seed 7]"; without
    /// arguments the brackets stay, empty.
    /// </summary>
    private static string StartedBy(string build, string args) => "started by build " + build + " [" + args + "]";

    /// <summary>
    /// Gets a pid whose process is known to have ended by running the tool "true" and waiting for
    /// its exit.
    /// </summary>
    private static int EndedPid()
    {
        using var ended = global::Tests.Host.ChildProcess.StartTool(new System.Diagnostics.ProcessStartInfo("true"));
        Assert.True(ended.WaitForExit(TimeSpan.FromSeconds(30)));
        return ended.Id;
    }

    private void Change(string change)
    {
        var board = Path.Combine(checkout.Root, "src/Game/Board.cs");
        // Read before the switch, since writing the file gives it a new time and the first case
        // must put the old one back.
        var time = File.GetLastWriteTimeUtc(board);
        switch (change)
        {
            case "an edit that keeps the size and the time":
                checkout.Write("src/Game/Board.cs", Edited);
                File.SetLastWriteTimeUtc(board, time);
                break;
            case "an added file":
                checkout.Write("content/Jsons/Hero.json", "{ \"id\": 10001 }");
                break;
            case "a removed file":
                File.Delete(Path.Combine(checkout.Root, "content/Jsons/Maze.json"));
                break;
            case "a file only touched":
                // The content stays the same and only the time moves, so a script that went by
                // times alone would build here and fail the case.
                File.SetLastWriteTimeUtc(board, time.AddHours(1));
                break;
            case "a file under bin changed":
                // A build writes under bin itself; if that counted as input, a build could trigger
                // the next one.
                checkout.Write("src/Game/bin/Game.dll", "built again");
                break;
        }
    }
}

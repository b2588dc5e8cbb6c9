/*
 * Puts a file, a folder or a read-only mount where the program wants a user folder, starts it, and
 * judges the exit code, the output and what is left on disk. Each test prepares the folders first,
 * then sets Adjust or Environment on the shared ProgramRun, because both are read only when Run
 * starts the process. Disposing the profile deletes the whole temporary folder.
 */
using System.Numerics;
using Engine.Raylib.Window;
using Game.Desktop.ProfileInUse;
using Raylib_cs;
using static Game.Desktop.Tests.Pixels;

namespace Game.Desktop.Tests;

/// <summary>
/// User folders the program cannot use: a data folder that cannot hold the profile ends the start in one
/// line, in the window and the log, with an exit code of its own; a state or config folder is at most one
/// warning, and the game plays on.
/// </summary>
public sealed class UnusableFolderTests : IDisposable
{
    /// <summary>
    /// These texts are the theory's arguments as well as the keys the test branches on, so they
    /// must stay constants and differ from each other.
    /// </summary>
    private const string FileAsDataHome = "a file as XDG_DATA_HOME";
    private const string FolderAsLock = "a folder where game.lock goes";
    private const string ReadOnlyData = "a data folder on a read-only mount";
    private readonly ProgramRun profile = new();

    public void Dispose() => profile.Dispose();

    [WindowTheory]
    [InlineData(FileAsDataHome)]
    [InlineData(FolderAsLock)]
    [InlineData(ReadOnlyData)]
    public void A_data_folder_that_cannot_hold_the_profile_is_told_in_one_line_naming_it_and_is_left_as_it_was(string folder)
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var home = Path.Combine(profile.Folder, "data");
        var data = Path.Combine(home, Program.GameFolder);
        // atFault is the path the message must blame, and told the words that must follow it: "is
        // a file, not a folder", "is a folder" or "not writable". The last arm serves the
        // read-only mount.
        var (atFault, told) = folder switch
        {
            FileAsDataHome => (home, "是一个文件，不是文件夹"),
            FolderAsLock => (Path.Combine(data, "game.lock"), "是一个文件夹"),
            _ => (data, "不可写"),
        };
        if (folder == FileAsDataHome)
        {
            File.WriteAllText(home, "not a folder");
        }
        else
        {
            // For the lock case this makes game.lock itself a folder, and the data folder above it
            // along the way.
            Directory.CreateDirectory(folder == FolderAsLock ? atFault : data);
        }

        // Open as an older version left them: a start that is turned away narrows none of them.
        profile.OpenFolders();
        if (folder == ReadOnlyData)
        {
            profile.Adjust = start => PrivateMount.ReadOnly(start, home);
        }

        // Taken after all the preparation, since any later change would count as the program's.
        // The list holds modes, sizes and times, so a narrowed folder or a new log file shows too.
        // The screenshot goes beside the three listed folders and does not disturb it.
        var before = profile.Files();
        var png = Path.Combine(profile.Folder, "unusable.png");

        var exit = profile.Run(TimeSpan.FromSeconds(90), "--screenshot", png, "--frames", "20");

        Assert.True(exit == ExitCodes.DataFolderUnusable, "exit code " + exit + ":\n" + profile.Output);
        // Fails on no such line as well as on a second one, so the fault must be told exactly
        // once.
        var line = Assert.Single(profile.Output.Split('\n'), l => l.Contains(atFault, StringComparison.Ordinal));
        Assert.StartsWith("[warn] ", line, StringComparison.Ordinal);
        // Matters most for the file case: the blamed path ends in "data", yet the line must also
        // name the game's folder below it.
        Assert.Contains(data, line, StringComparison.Ordinal);
        Assert.Contains(atFault + " " + told, line, StringComparison.Ordinal);
        Assert.Equal(before, profile.Files());
        var image = Raylib.LoadImage(png);
        try
        {
            var panel = ProfileInUseScene.PanelColor;
            // In the panel's side margin: the text above it wraps by the temporary folder's length.
            var centre = At(image, new Vector2(95, 1100));
            // PanelColor holds fractions, so it is scaled to 255 first; the sum over three
            // channels must stay under 12.
            var off = Math.Abs(centre.R - (panel.R * 255)) + Math.Abs(centre.G - (panel.G * 255)) + Math.Abs(centre.B - (panel.B * 255));
            Assert.True(off < 12, "the message's panel: " + Show(centre));
            Assert.True(Count(image, new Rectangle(120, 950, 840, 160), c => c.R > 200 && c.G > 190) > 2500, "the message");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void A_probe_that_a_killed_start_of_the_same_process_id_left_is_no_reason_to_call_the_state_folder_unwritable()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var logs = Path.Combine(profile.Folder, "state", Program.GameFolder, "logs");
        Directory.CreateDirectory(logs);
        // The name ends in the process id the coming start will have, so the leftover stands just
        // where that start's own probe would go.
        var left = Path.Combine(logs, ".probe-1");
        File.WriteAllText(left, "");

        // The program is process 1 here, as the killed start was.
        profile.Adjust = PrivateMount.AsFirstProcess;
        var exit = profile.Run(TimeSpan.FromSeconds(90), "--offline", "--screenshot", Path.Combine(profile.Folder, "plays.png"), "--frames", "20");

        Assert.True(exit == ExitCodes.Done, "exit code " + exit + ":\n" + profile.Output);
        // The Chinese words mean "state folder": a complaint that leaves out the path is caught as
        // well.
        Assert.DoesNotContain(profile.Output.Split('\n'), l => l.Contains(logs, StringComparison.Ordinal) || l.Contains("状态文件夹", StringComparison.Ordinal));
        var log = Assert.Single(Directory.GetFiles(logs, "*.log"));
        Assert.Contains("First frame shown", File.ReadAllText(log), StringComparison.Ordinal);
        // The log is the only file left, so the old probe must be gone too.
        Assert.Equal([log], Directory.GetFiles(logs));
    }

    /// <summary>
    /// The number is the exact count of lines that may name the blocked path: one for the state
    /// folder, blocked either way, and none for the config folder.
    /// </summary>
    [WindowTheory]
    [InlineData("XDG_STATE_HOME", false, 1)]
    [InlineData("XDG_STATE_HOME", true, 1)]
    [InlineData("XDG_CONFIG_HOME", false, 0)]
    public void A_state_or_config_folder_that_cannot_be_written_is_at_most_one_warning_and_the_game_plays_on(string variable, bool readOnlyMount, int warnings)
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var blocked = Path.Combine(profile.Folder, "blocked");
        if (readOnlyMount)
        {
            profile.Adjust = start => PrivateMount.ReadOnly(start, blocked);
        }
        else
        {
            File.WriteAllText(blocked, "not a folder");
        }

        // Run applies this over its own folder variables, so just this one moves and the data
        // folder stays usable.
        profile.Environment[variable] = blocked;
        var png = Path.Combine(profile.Folder, "plays.png");

        var exit = profile.Run(TimeSpan.FromSeconds(90), "--offline", "--screenshot", png, "--frames", "200");

        Assert.True(exit == ExitCodes.Done, "exit code " + exit + ":\n" + profile.Output);
        Assert.True(File.Exists(png), profile.Output);
        var told = profile.Output.Split('\n').Where(l => l.Contains(blocked, StringComparison.Ordinal)).ToList();
        Assert.True(told.Count == warnings, string.Join('\n', told));
        // Passes on an empty list, which is what the config row gives.
        Assert.All(told, l => Assert.StartsWith("[warn] ", l, StringComparison.Ordinal));
    }
}

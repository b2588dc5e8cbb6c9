using System.Numerics;
using Engine.Platform;
using Engine.Raylib.Window;
using Game.Desktop.GameScene;
using Game.Desktop.ProfileInUse;
using Raylib_cs;
using static Game.Desktop.Tests.Pixels;

namespace Game.Desktop.Tests;

/// <summary>
/// Two games of one profile would each keep their own copy of the progress and write it over the other's:
/// a second start of a profile in play says so in its window and leaves the profile alone.
/// </summary>
public sealed class OneGamePerProfileTests : IDisposable
{
    private const string Refusal = "已经有一个游戏在运行";
    private static readonly TimeSpan Startup = TimeSpan.FromSeconds(60);
    private readonly ProgramRun profile = new();

    public void Dispose() => profile.Dispose();

    [WindowFact]
    public void A_second_game_of_a_profile_cannot_undo_the_first_ones_progress()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        int kept, secondRestored;
        using (var first = new RunningGame(profile.Folder, AutoGuestLogin.Option, ScriptedFloors.Option, "20"))
        {
            first.WaitForLine("kept 20", Startup);
            using var second = new RunningGame(profile.Folder, AutoGuestLogin.Option, ScriptedFloors.Option, "40");

            // Either it is turned away, or it plays on and keeps its 40 floors while the first game still runs.
            var clock = System.Diagnostics.Stopwatch.StartNew();
            while (!second.Output.Contains(Refusal, StringComparison.Ordinal) && second.Last("kept") < 40)
            {
                Assert.True(clock.Elapsed < Startup, "the second game neither refused nor kept 40:\n" + second.Output);
                Thread.Sleep(50);
            }

            // The first game's quit saves its 20 floors; the second one is killed.
            Assert.Equal(0, first.Terminate(TimeSpan.FromSeconds(15)));
            second.Kill();
            kept = Math.Max(first.Last("kept"), second.Last("kept"));
            secondRestored = second.Last("restored");
        }

        // No progress that was kept ever goes back.
        using var next = new RunningGame(profile.Folder, AutoGuestLogin.Option, ScriptedFloors.Option, "20");
        Assert.Equal(kept, next.WaitFor("restored", Startup)[0]);
        Assert.Equal(-1, secondRestored);
    }

    [WindowFact]
    public void A_second_start_says_so_in_its_window_and_changes_none_of_the_profiles_files_or_folders()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var data = Path.Combine(profile.Folder, "data", "mazeboard");
        using var held = ProfileLock.TryTake(data, out _);
        Assert.NotNull(held);

        // A journal write that a killed game left half done: only the game that holds the profile clears it.
        File.WriteAllText(Path.Combine(data, ".save-journal.json.2147483646.tmp"), "[");

        // Nor are the folders an older version left open narrowed.
        profile.OpenFolders();
        var before = profile.Files();
        var png = Path.Combine(profile.Folder, "in-use.png");

        var exit = profile.Run(TimeSpan.FromSeconds(90), AutoGuestLogin.Option, "--screenshot", png, "--frames", "20");

        Assert.True(exit == ExitCodes.ProfileInUse, "exit code " + exit + ":\n" + profile.Output);
        Assert.Single(profile.Output.Split('\n'), l => l.Contains(Refusal, StringComparison.Ordinal));
        Assert.Equal(before, profile.Files());
        var image = Raylib.LoadImage(png);
        try
        {
            var panel = ProfileInUseScene.PanelColor;
            var centre = At(image, new Vector2(540, 1100));
            var off = Math.Abs(centre.R - (panel.R * 255)) + Math.Abs(centre.G - (panel.G * 255)) + Math.Abs(centre.B - (panel.B * 255));
            Assert.True(off < 12, "the message's panel: " + Show(centre));

            // The title and the two lines of the message are drawn on it in light text.
            Assert.True(Count(image, new Rectangle(140, 700, 800, 150), c => c.R > 200 && c.G > 190) > 1500, "the title");
            Assert.True(Count(image, new Rectangle(120, 950, 840, 160), c => c.R > 200 && c.G > 190) > 2500, "the message");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }
}

namespace Game.Desktop.Tests;

/// <summary>A fixed seed fixes the run: the same board, to the pixel, whenever the game is started.</summary>
public sealed class SeededRunTests : IDisposable
{
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void A_board_started_twice_with_one_seed_is_the_same_picture()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var first = Shoot("first.png");

        // The run root seeds each run from the calendar unless a seed was fixed; let the clock move on.
        Thread.Sleep(50);
        var second = Shoot("second.png");

        Assert.True(File.ReadAllBytes(first).AsSpan().SequenceEqual(File.ReadAllBytes(second)), "the two boards differ");
    }

    private string Shoot(string name)
    {
        var path = Path.Combine(run.Folder, name);
        var exit = run.Run(TimeSpan.FromSeconds(60), "--offline", "--play", "40001", "--seed", "7", "--screenshot", path, "--frames", "120");
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        return path;
    }
}

using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Tests.Host;

namespace Game.Desktop.Tests;

/// <summary>The built program running in a profile folder, its output read line by line while it runs, ended as the test says.</summary>
internal sealed partial class RunningGame : IDisposable
{
    /// <summary>The quit's bound, on the game's own clock.</summary>
    public static readonly double QuitDeadline = Engine.Raylib.Window.QuitPath.Deadline.TotalSeconds;

    /// <summary>A wait of the game's ends when its time is up; its thread may run a little later on a busy machine.</summary>
    public const double WakeUp = 0.25;

    private readonly ChildProcess process;

    public RunningGame(string folder, params string[] args)
        : this(folder, null, args)
    {
    }

    private RunningGame(string folder, Action<ProcessStartInfo>? adjust, string[] args)
    {
        var start = ProgramRun.StartInfo(folder, args);
        adjust?.Invoke(start);
        process = ChildProcess.Start(start);
    }

    /// <summary>The game on another X display than the tests' own.</summary>
    public static RunningGame OnDisplay(string folder, string display, params string[] args) =>
        new(folder, start => start.Environment["DISPLAY"] = display, args);

    /// <summary>The game with its data folder on a disk of its own, <paramref name="megabytes"/> large, reached through <see cref="Inside"/>.</summary>
    public static RunningGame OnSmallDisk(string folder, int megabytes, params string[] args) =>
        new(folder, start => PrivateMount.SmallDisk(start, start.Environment["XDG_DATA_HOME"]!, megabytes), args);

    /// <summary>A path as the game sees it, through its own mounts.</summary>
    public string Inside(string path) => "/proc/" + process.Id.ToString(CultureInfo.InvariantCulture) + "/root" + path;

    public int Id => process.Id;

    public string Output => process.Output;

    /// <summary>The number after the last line that starts with <paramref name="word"/>, or -1.</summary>
    public int Last(string word) =>
        process.LastLine(l => l.StartsWith(word + " ", StringComparison.Ordinal)) is { } line ? int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture) : -1;

    /// <summary>The numbers of the first line that starts with <paramref name="word"/>, waiting for it.</summary>
    public int[] WaitFor(string word, TimeSpan timeout) =>
        [.. WaitForLine(word + " ", timeout).Split(' ').Skip(1).Select(n => int.Parse(n, CultureInfo.InvariantCulture))];

    /// <summary>The first line that starts with <paramref name="prefix"/>, waiting for it.</summary>
    public string WaitForLine(string prefix, TimeSpan timeout) =>
        process.WaitForLine(l => l.StartsWith(prefix, StringComparison.Ordinal), timeout, "\"" + prefix.TrimEnd() + "\"");

    /// <summary>
    /// How long after the quit began, on the game's own clock, the line that starts with <paramref name="prefix"/>
    /// was written: the figure the quit's lines end with.
    /// </summary>
    public double QuitSeconds(string prefix)
    {
        var line = WaitForLine(prefix, TimeSpan.FromSeconds(30));
        var match = QuitTime().Match(line);
        Assert.True(match.Success, "no time of the quit in \"" + line + "\":\n" + Output);
        return double.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
    }

    /// <summary>The exit code once the game has ended on its own.</summary>
    public int WaitForExit(TimeSpan timeout) =>
        process.WaitForExit(timeout) ? process.ExitCode : throw new TimeoutException("the game did not end within " + timeout + ":\n" + Output);

    /// <summary>kill -9: no quit path at all.</summary>
    public void Kill() => process.Kill();

    /// <summary>SIGTERM, as a desktop logout sends it, without waiting for the end.</summary>
    public void SendTerm()
    {
        using var kill = ChildProcess.StartTool(new ProcessStartInfo("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)]));
        Assert.True(kill.WaitForExit(TimeSpan.FromSeconds(10)), "kill did not end");
        Assert.Equal(0, kill.ExitCode);
    }

    /// <summary>SIGTERM, as a desktop logout sends it; the exit code once the game has ended.</summary>
    public int Terminate(TimeSpan timeout)
    {
        SendTerm();
        if (!process.WaitForExit(timeout))
        {
            process.Kill();
            throw new TimeoutException("the game did not end within " + timeout + " of SIGTERM:\n" + Output);
        }

        return process.ExitCode;
    }

    public void Dispose() => process.Dispose();

    [GeneratedRegex(@", (\d+\.\d\d) s after the quit began\.$")]
    private static partial Regex QuitTime();
}

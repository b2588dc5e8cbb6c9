using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Engine.Testing;

namespace Game.Desktop.Tests;

/// <summary>The built program running in a profile folder, its output read line by line while it runs, ended as the test says.</summary>
internal sealed partial class RunningGame : IDisposable
{
    /// <summary>The quit's bound, on the game's own clock.</summary>
    public static readonly double QuitDeadline = Engine.Raylib.Window.QuitPath.Deadline.TotalSeconds;

    /// <summary>A wait of the game's ends when its time is up; its thread may run a little later on a busy machine.</summary>
    public const double WakeUp = 0.25;

    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly List<string> errorLines = [];

    public RunningGame(string folder, params string[] args)
        : this(folder, null, args)
    {
    }

    private RunningGame(string folder, Action<ProcessStartInfo>? adjust, string[] args)
    {
        var start = ProgramRun.StartInfo(folder, args);
        adjust?.Invoke(start);

        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Add(e.Data);
        process.ErrorDataReceived += (_, e) => Add(e.Data, error: true);
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
        Faults.Watch(() =>
        {
            lock (lines)
            {
                return ProcessErrors.In(errorLines);
            }
        });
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

    public string Output
    {
        get
        {
            lock (lines)
            {
                return string.Join('\n', lines);
            }
        }
    }

    /// <summary>The number after the last line that starts with <paramref name="word"/>, or -1.</summary>
    public int Last(string word)
    {
        lock (lines)
        {
            for (var i = lines.Count - 1; i >= 0; i--)
            {
                if (lines[i].StartsWith(word + " ", StringComparison.Ordinal))
                {
                    return int.Parse(lines[i].Split(' ')[1], CultureInfo.InvariantCulture);
                }
            }
        }

        return -1;
    }

    /// <summary>The numbers of the first line that starts with <paramref name="word"/>, waiting for it.</summary>
    public int[] WaitFor(string word, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            lock (lines)
            {
                if (lines.Find(l => l.StartsWith(word + " ", StringComparison.Ordinal)) is { } line)
                {
                    return [.. line.Split(' ').Skip(1).Select(n => int.Parse(n, CultureInfo.InvariantCulture))];
                }
            }

            Assert.False(process.HasExited, "the game ended before \"" + word + "\":\n" + Output);
            Thread.Sleep(20);
        }

        throw new TimeoutException("no \"" + word + "\" line:\n" + Output);
    }

    /// <summary>The first line that starts with <paramref name="prefix"/>, waiting for it.</summary>
    public string WaitForLine(string prefix, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            lock (lines)
            {
                if (lines.Find(l => l.StartsWith(prefix, StringComparison.Ordinal)) is { } line)
                {
                    return line;
                }
            }

            Assert.False(process.HasExited, "the game ended before \"" + prefix + "\":\n" + Output);
            Thread.Sleep(20);
        }

        throw new TimeoutException("no \"" + prefix + "\" line:\n" + Output);
    }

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
    public int WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            throw new TimeoutException("the game did not end within " + timeout + ":\n" + Output);
        }

        process.WaitForExit();
        return process.ExitCode;
    }

    /// <summary>kill -9: no quit path at all.</summary>
    public void Kill()
    {
        process.Kill();
        process.WaitForExit();
    }

    /// <summary>SIGTERM, as a desktop logout sends it, without waiting for the end.</summary>
    public void SendTerm()
    {
        using var kill = Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])!;
        kill.WaitForExit();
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

        process.WaitForExit();
        return process.ExitCode;
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            process.Kill();
            process.WaitForExit();
        }

        process.Dispose();
    }

    private void Add(string? line, bool error = false)
    {
        if (line is not null)
        {
            lock (lines)
            {
                lines.Add(line);
                if (error)
                {
                    errorLines.Add(line);
                }
            }
        }
    }

    [GeneratedRegex(@", (\d+\.\d\d) s after the quit began\.$")]
    private static partial Regex QuitTime();
}

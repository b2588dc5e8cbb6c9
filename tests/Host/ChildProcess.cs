using System.Diagnostics;
using Engine.Testing;

namespace Tests.Host;

/// <summary>
/// The one way a test starts a process: both outputs read line by line as they come and, for a program of this
/// project, its errors handed to the running test, which fails on them unless it declares them, as on errors
/// logged in process. A tool from outside the project is started as one by name (<see cref="StartTool"/>).
/// </summary>
public sealed class ChildProcess : IDisposable
{
    private readonly Process process;
    private readonly List<string> lines = [];
    private readonly List<string> stdout = [];
    private readonly List<string> stderr = [];

    private ChildProcess(ProcessStartInfo start, bool ours)
    {
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        process = new Process { StartInfo = start };
        process.OutputDataReceived += (_, e) => Add(e.Data, stdout);
        process.ErrorDataReceived += (_, e) => Add(e.Data, stderr);

        // Watched before the start, so no line of a program that fails at once escapes.
        if (ours)
        {
            Faults.Watch(() =>
            {
                lock (lines)
                {
                    return [.. ProcessErrors.In(stderr), .. ProcessErrors.Logged(stdout)];
                }
            });
        }

        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;

    public bool HasExited => process.HasExited;

    public int ExitCode => process.ExitCode;

    /// <summary>Both outputs so far, line by line in the order they came.</summary>
    public string Output => Join(lines);

    public string Stdout => Join(stdout);

    public string Stderr => Join(stderr);

    /// <summary>A program of this project: what it prints as an error fails the running test unless the test declares it.</summary>
    public static ChildProcess Start(ProcessStartInfo start) => new(start, ours: true);

    /// <summary>A tool from outside the project (an X server, xdotool, kill): its output is its own, its caller checks its end.</summary>
    public static ChildProcess StartTool(ProcessStartInfo start) => new(start, ours: false);

    /// <summary>Runs a program of this project to its end: its exit code and both outputs; killed past <paramref name="timeout"/>.</summary>
    public static (int Exit, string Stdout, string Stderr) Run(ProcessStartInfo start, TimeSpan timeout)
    {
        using var child = Start(start);
        if (!child.WaitForExit(timeout))
        {
            child.Kill();
            throw new TimeoutException("The program did not exit within " + timeout + ":\n" + child.Output);
        }

        return (child.ExitCode, child.Stdout, child.Stderr);
    }

    /// <summary>The last line so far that <paramref name="matches"/>, or null.</summary>
    public string? LastLine(Func<string, bool> matches)
    {
        lock (lines)
        {
            return lines.FindLast(l => matches(l));
        }
    }

    /// <summary>The first line that <paramref name="matches"/>, waiting for it while the process runs.</summary>
    public string WaitForLine(Func<string, bool> matches, TimeSpan timeout, string what)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout)
        {
            lock (lines)
            {
                if (lines.Find(l => matches(l)) is { } line)
                {
                    return line;
                }
            }

            if (process.HasExited)
            {
                // Its last lines may still be on their way.
                process.WaitForExit();
                lock (lines)
                {
                    if (lines.Find(l => matches(l)) is { } last)
                    {
                        return last;
                    }
                }

                throw new InvalidOperationException("the process ended before " + what + ":\n" + Output);
            }

            Thread.Sleep(20);
        }

        throw new TimeoutException("no " + what + " within " + timeout + ":\n" + Output);
    }

    /// <summary>Whether the process ended within <paramref name="timeout"/>; once it has, its output is all read.</summary>
    public bool WaitForExit(TimeSpan timeout)
    {
        if (!process.WaitForExit(timeout))
        {
            return false;
        }

        process.WaitForExit();
        return true;
    }

    /// <summary>kill -9, and its end waited for.</summary>
    public void Kill(bool entireProcessTree = false)
    {
        try
        {
            process.Kill(entireProcessTree);
        }
        catch (InvalidOperationException)
        {
            // It had ended already.
        }

        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
        {
            Kill();
        }

        process.Dispose();
    }

    private string Join(List<string> from)
    {
        lock (lines)
        {
            return string.Concat(from.Select(l => l + "\n"));
        }
    }

    private void Add(string? line, List<string> output)
    {
        if (line is not null)
        {
            lock (lines)
            {
                lines.Add(line);
                output.Add(line);
            }
        }
    }
}

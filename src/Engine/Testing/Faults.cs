using System.Text;
using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Engine.Testing;

/// <summary>
/// The errors of the test that is running: every error logged (the frame loop logs each exception it
/// catches as one) and every error that a test's own child process printed. The test host checks them when
/// a test ends, and the test fails unless it declared each one with <see cref="Expect(string)"/>.
/// </summary>
public static class Faults
{
    private static readonly object Gate = new();
    private static readonly List<string> Errors = [];
    private static readonly List<Func<string, bool>> Expected = [];
    private static readonly List<Func<IReadOnlyList<string>>> Sources = [];
    private static Sink? sink;

    /// <summary>Errors whose text contains <paramref name="fragment"/> are meant in this test.</summary>
    public static void Expect(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        Add(message => message.Contains(fragment, StringComparison.Ordinal));
    }

    /// <summary>Errors whose text matches <paramref name="pattern"/> are meant in this test.</summary>
    public static void Expect(Regex pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);
        Add(pattern.IsMatch);
    }

    /// <summary>Errors found outside this process's log (a child process's output), read when the test ends.</summary>
    public static void Watch(Func<IReadOnlyList<string>> errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        lock (Gate)
        {
            Sources.Add(errors);
        }
    }

    /// <summary>Starts listening to the log; the test host calls it once, before the first test.</summary>
    public static void Listen()
    {
        lock (Gate)
        {
            if (sink is null)
            {
                sink = new Sink();
                Log.AddSink(sink);
            }
        }
    }

    /// <summary>
    /// Ends the current test: the errors nothing expected, as one report (null when there are none). The
    /// errors, expectations and watched sources are forgotten, so the next test starts clean.
    /// </summary>
    public static string? TakeUnexpected()
    {
        Func<IReadOnlyList<string>>[] sources;
        List<string> errors;
        Func<string, bool>[] expected;
        lock (Gate)
        {
            sources = [.. Sources];
            Sources.Clear();
        }

        // Read outside the lock: a source may be a process's output that is still being written.
        var outside = new List<string>();
        foreach (var source in sources)
        {
            outside.AddRange(source());
        }

        lock (Gate)
        {
            errors = [.. Errors, .. outside];
            expected = [.. Expected];
            Errors.Clear();
            Expected.Clear();
        }

        var report = new StringBuilder();
        var count = 0;
        foreach (var error in errors)
        {
            if (Array.Exists(expected, e => e(error)))
            {
                continue;
            }

            count++;
            report.Append("\n--- ").Append(error);
        }

        return count == 0 ? null : count + " unexpected error(s) in this test (declare a meant one with Faults.Expect):" + report;
    }

    private static void Add(Func<string, bool> expectation)
    {
        lock (Gate)
        {
            Expected.Add(expectation);
        }
    }

    private sealed class Sink : ILogSink
    {
        public void Write(in LogEntry entry)
        {
            if (entry.Level != LogLevel.Error)
            {
                return;
            }

            lock (Gate)
            {
                Errors.Add(entry.Message);
            }
        }
    }
}

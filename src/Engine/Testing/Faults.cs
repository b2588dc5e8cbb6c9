using System.Text.RegularExpressions;
using Engine.Diagnostics;

namespace Engine.Testing;

/// <summary>
/// The errors of the test that is running: every error logged (the frame loop logs each exception it
/// catches as one) and every error that a test's own child process printed. The test host's collector checks
/// them when a test ends, and the test fails unless it declared each one with <see cref="Expect(string)"/>;
/// an error logged by a test's work after it ended fails the run, naming that test.
/// </summary>
public static class Faults
{
    private static readonly object Gate = new();
    private static readonly FaultCollector Collector = new();
    private static bool listening;

    /// <summary>Errors whose text contains <paramref name="fragment"/> are meant in this test; at least one must come.</summary>
    public static void Expect(string fragment) => Collector.Expect(fragment);

    /// <summary>Errors whose text matches <paramref name="pattern"/> are meant in this test; at least one must come.</summary>
    public static void Expect(Regex pattern) => Collector.Expect(pattern);

    /// <summary>Errors found outside this process's log (a child process's output), read when the test ends.</summary>
    public static void Watch(Func<IReadOnlyList<string>> errors) => Collector.Watch(errors);

    /// <summary>
    /// Starts listening to the log and hands the collector to the one caller that ends tests: the test host,
    /// once, before the first test. A second call is refused, and only the host's assembly sees it, so no test can
    /// take its own errors away.
    /// </summary>
    internal static FaultCollector Listen()
    {
        lock (Gate)
        {
            if (listening)
            {
                throw new InvalidOperationException("The test host's collector listens already; a test declares its errors with Faults.Expect.");
            }

            listening = true;
        }

        Log.AddSink(new Sink());
        return Collector;
    }

    private sealed class Sink : ILogSink
    {
        public void Write(in LogEntry entry)
        {
            if (entry.Level == LogLevel.Error)
            {
                Collector.Record(entry.Message);
            }
        }
    }
}

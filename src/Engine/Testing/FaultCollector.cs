using System.Text;
using System.Text.RegularExpressions;

namespace Engine.Testing;

/// <summary>
/// Sorts errors by the test they belong to. A test is the one whose work logged the error: the test host's
/// <see cref="Begin"/> marks the test's execution context, which flows into every task, thread and timer it
/// starts, so an error that such work logs after its test ended is reported under that test's name when the run
/// ends, not charged to the one running then. An error no test's work logged belongs to the running test (or,
/// between tests, to the next).
/// </summary>
public sealed class FaultCollector
{
    private readonly object gate = new();
    private readonly AsyncLocal<TestRun?> owner = new();
    private readonly List<string> late = [];
    private TestRun? running;

    // What comes before a test begins (its class's constructor, work no test started) is its own.
    private TestRun? pending;

    /// <summary>
    /// Starts <paramref name="test"/>; what the caller's context starts from here on is its work. A test that
    /// never ended goes on under the new name, its errors kept.
    /// </summary>
    public void Begin(string test)
    {
        ArgumentException.ThrowIfNullOrEmpty(test);
        TestRun run;
        lock (gate)
        {
            run = running ?? pending ?? new TestRun();
            pending = null;
            run.Name = test;
            running = run;
        }

        owner.Value = run;
    }

    /// <summary>An error logged now, by whatever context calls this.</summary>
    public void Record(string error)
    {
        var from = owner.Value;
        lock (gate)
        {
            if (from is { Ended: false })
            {
                from.Errors.Add(new Fault(error, null));
            }
            else if (from is not null && running is null)
            {
                late.Add("logged by the work of " + from.Name + " after it ended, between tests: " + error);
            }
            else
            {
                Current().Errors.Add(new Fault(error, from?.Name));
            }
        }
    }

    /// <summary>Errors whose text contains <paramref name="fragment"/> are meant in the running test, and one must come.</summary>
    public void Expect(string fragment)
    {
        ArgumentException.ThrowIfNullOrEmpty(fragment);
        Add(new Expectation("\"" + fragment + "\"", message => message.Contains(fragment, StringComparison.Ordinal)));
    }

    /// <summary>Errors matching <paramref name="pattern"/> are meant in the running test, and one must come.</summary>
    public void Expect(Regex pattern)
    {
        ArgumentNullException.ThrowIfNull(pattern);

        // A pattern that matches the empty text matches every text, so it would let any error through.
        if (pattern.IsMatch(""))
        {
            throw new ArgumentException("The pattern /" + pattern + "/ matches every error; name the error it means.", nameof(pattern));
        }

        Add(new Expectation("/" + pattern + "/", pattern.IsMatch));
    }

    /// <summary>Errors found outside the log (a child process's output) for the running test, read when it ends.</summary>
    public void Watch(Func<IReadOnlyList<string>> errors)
    {
        ArgumentNullException.ThrowIfNull(errors);
        lock (gate)
        {
            Current().Sources.Add(errors);
        }
    }

    /// <summary>
    /// Ends the running test: its errors that nothing expected and its expectations that no error met, as one
    /// report (null when there are none). An error that another test's work logged during it, and that it did
    /// not expect, is not its fault: it is kept for <see cref="TakeLate"/>, naming that test.
    /// </summary>
    public string? End()
    {
        TestRun run;
        lock (gate)
        {
            run = Current();
            run.Ended = true;
            running = null;
        }

        // Read outside the lock: a source may be a process's output that is still being written.
        var outside = new List<Fault>();
        foreach (var source in run.Sources)
        {
            foreach (var line in source())
            {
                outside.Add(new Fault(line, null));
            }
        }

        List<Fault> errors;
        lock (gate)
        {
            errors = [.. run.Errors, .. outside];
        }

        var met = new bool[run.Expected.Count];
        var report = new StringBuilder();
        var count = 0;
        foreach (var error in errors)
        {
            var meant = false;
            for (var i = 0; i < met.Length; i++)
            {
                if (run.Expected[i].Matches(error.Message))
                {
                    met[i] = meant = true;
                }
            }

            if (meant)
            {
                continue;
            }

            if (error.StartedBy is { } other)
            {
                lock (gate)
                {
                    late.Add("logged by the work of " + other + " after it ended, during " + run.Name + ": " + error.Message);
                }

                continue;
            }

            count++;
            report.Append("\n--- ").Append(error.Message);
        }

        for (var i = 0; i < met.Length; i++)
        {
            if (!met[i])
            {
                count++;
                report.Append("\n--- expected, never logged: ").Append(run.Expected[i].Description);
            }
        }

        return count == 0 ? null : count + " unexpected or missing error(s) in " + run.Name + " (declare a meant one with Faults.Expect):" + report;
    }

    /// <summary>
    /// The errors no test answered for: logged by a test's work after that test ended, or between tests and
    /// after the last one. The test host calls it when the run ends; null when there are none.
    /// </summary>
    public string? TakeLate()
    {
        string[] errors;
        lock (gate)
        {
            errors = [.. late, .. (pending?.Errors ?? []).Select(e => "logged after the last test: " + e.Message)];
            late.Clear();
            pending = null;
        }

        return errors.Length == 0 ? null : errors.Length + " error(s) logged after their test ended:\n--- " + string.Join("\n--- ", errors);
    }

    private void Add(Expectation expectation)
    {
        lock (gate)
        {
            Current().Expected.Add(expectation);
        }
    }

    private TestRun Current() => running ?? (pending ??= new TestRun());

    private sealed class TestRun
    {
        public string Name { get; set; } = "no test";

        public bool Ended { get; set; }

        public List<Fault> Errors { get; } = [];

        public List<Expectation> Expected { get; } = [];

        public List<Func<IReadOnlyList<string>>> Sources { get; } = [];
    }

    private sealed record Fault(string Message, string? StartedBy);

    private sealed record Expectation(string Description, Func<string, bool> Matches);
}

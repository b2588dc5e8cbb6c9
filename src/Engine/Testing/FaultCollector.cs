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
internal sealed class FaultCollector
{
    // Fewer letters than this name no one error ("E", "失败").
    private const int ShortestFragment = 4;

    private readonly object gate = new();
    private readonly AsyncLocal<TestRun?> owner = new();
    private readonly List<LateFault> late = [];

    // Ended tests whose work may still run: each live task, thread or timer they started holds its run.
    private readonly List<WeakReference<TestRun>> ended = [];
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
                late.Add(new LateFault(from.Name, "logged by its work after it ended, between tests: " + error));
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
        if (fragment.Count(c => !char.IsWhiteSpace(c)) < ShortestFragment)
        {
            throw new ArgumentException("The fragment \"" + fragment + "\" is too short to name one error; quote the error's own words.", nameof(fragment));
        }

        Add(Named("\"" + fragment + "\"", message => message.Contains(fragment, StringComparison.Ordinal)));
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

        Add(Named("/" + pattern + "/", pattern.IsMatch));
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
    /// not expect, is not its fault: it is kept for <see cref="TakeLate"/>, naming that test. An end with no test
    /// running (a test that ended itself, so its own end finds nothing) is a failure too.
    /// </summary>
    public string? End()
    {
        TestRun run;
        lock (gate)
        {
            // Only the host ends a test, once; a test that ended itself early must not pass for it.
            if (running is null)
            {
                return "1 unexpected or missing error(s) in " + (owner.Value?.Name ?? "a test") + ": it was ended before the test host ended it, and only the host ends a test";
            }

            run = running;
            run.Ended = true;
            running = null;
            ended.Add(new WeakReference<TestRun>(run));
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
                    late.Add(new LateFault(other, "logged by its work after it ended, during " + run.Name + ": " + error.Message));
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
    /// after the last one (those of no test's work name none). The test host takes them when the run ends.
    /// </summary>
    public IReadOnlyList<LateFault> TakeLate()
    {
        lock (gate)
        {
            LateFault[] errors = [.. late, .. (pending?.Errors ?? []).Select(e => new LateFault(e.StartedBy, "logged after the last test: " + e.Message))];
            late.Clear();
            pending = null;
            return errors;
        }
    }

    /// <summary>
    /// Whether work some ended test started may still run (and log): its context is still held somewhere. Collects
    /// the garbage first, so the answer costs a full collection; the host asks only while the run settles.
    /// </summary>
    public bool WorkOfEndedTestsAlive()
    {
        GC.Collect();
        lock (gate)
        {
            ended.RemoveAll(w => !w.TryGetTarget(out _));
            return ended.Count > 0;
        }
    }

    // A declaration that matches many unrelated lines would let almost any error through.
    private static Expectation Named(string description, Func<string, bool> matches)
    {
        var hits = UnrelatedLines.All.Count(matches);
        return hits >= UnrelatedLines.Broad
            ? throw new ArgumentException("The declaration " + description + " matches " + hits + " of " + UnrelatedLines.All.Length + " unrelated log lines, so it would let almost any error through; name the error the test means.")
            : new Expectation(description, matches);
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

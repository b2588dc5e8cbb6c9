/*
 * Tests the collector that turns unexpected logged errors into test failures. A test's life runs
 * Begin, then Expect and Record, then End, which returns null when errors and declarations match
 * and a report otherwise. Errors that belong to no running test are kept as late faults, and
 * TakeLate hands them out once. Ownership follows the execution context: work begun during a test
 * keeps that test's mark, even on pool threads and after the test has ended.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Testing;

/// <summary>
/// The test host's own check. The collector's rules are tested on a collector of their own, fed directly,
/// so their errors never reach the host's.
/// </summary>
public class FaultsTests
{
    private readonly HeadlessDriver driver = new();
    private readonly FaultCollector collector = new();

    [Fact]
    public void A_frame_that_throws_is_logged_once_per_frame_with_its_place()
    {
        using var log = Log.Capture();
        Faults.Expect("Update of Thrower on bad: System.InvalidOperationException: frame fault");
        new SceneObject("bad").AddComponent<Thrower>();

        // Update throws in both frames and is not switched off after the first; one declaration
        // covers the two errors.
        driver.Step(2);

        Assert.Equal(2, log.Entries.Count(e => e.Level == LogLevel.Error && e.Message.Contains("frame fault", StringComparison.Ordinal)));
    }

    /// <summary>
    /// The host already listens through Faults, so a second claim throws instead of taking errors
    /// away from it.
    /// </summary>
    [Fact]
    public void No_test_takes_the_collector_the_host_listens_with() =>
        Assert.Throws<InvalidOperationException>(() => Faults.Listen());

    [Fact]
    public void Only_the_declared_errors_are_let_through_and_a_declaration_lasts_one_test()
    {
        collector.Begin("A");
        collector.Expect(" 角色伤害 ");
        collector.Expect(new Regex("^Atlas [A-Z]+ cannot be read"));
        collector.Record(" 角色伤害 ");
        collector.Record("Atlas UI cannot be read: bad JSON");
        // Lower-case ui does not match [A-Z]+, so this is the one unexpected error of A.
        collector.Record("Atlas ui cannot be read: bad JSON");

        var report = collector.End();

        Assert.NotNull(report);
        Assert.StartsWith("1 unexpected or missing error(s) in A", report);
        Assert.Contains("Atlas ui cannot", report);

        // The same text is an error again here, because A's declaration ended with A.
        collector.Begin("B");
        collector.Record(" 角色伤害 ");
        Assert.Contains(" 角色伤害 ", collector.End());
        Assert.Empty(collector.TakeLate());
    }

    [Fact]
    public void An_expected_error_that_never_comes_fails_its_test()
    {
        collector.Begin("A");
        collector.Expect("the disk is full");
        collector.Expect(new Regex("^request .* failed$"));

        var report = collector.End();

        // Two unmet declarations count as two; fragments are quoted in the report and patterns
        // stand between slashes.
        Assert.StartsWith("2 unexpected or missing error(s) in A", report);
        Assert.Contains("expected, never logged: \"the disk is full\"", report);
        Assert.Contains("expected, never logged: /^request .* failed$/", report);
    }

    /// <summary>
    /// The first five patterns match even an empty string, so they are refused as matching
    /// everything. The others need some text and are refused for the share of 28 sample log lines
    /// they hit; 14 of 28 is already too many.
    /// </summary>
    [Theory]
    [InlineData("", "matches every error")]
    [InlineData(".*", "matches every error")]
    [InlineData("x?", "matches every error")]
    [InlineData("(?m)^", "matches every error")]
    [InlineData("^$", "matches every error")]
    [InlineData(".", "matches 28 of 28 unrelated log lines, so it would let almost any error through")]
    [InlineData(@"\w", "matches 28 of 28")]
    [InlineData(@"[\s\S]", "matches 28 of 28")]
    [InlineData("(?s).", "matches 28 of 28")]
    [InlineData("^(?!$)", "matches 28 of 28")]
    [InlineData("[a-z]", "matches 22 of 28")]
    [InlineData(@"[\u4e00-\u9fff]", "matches 14 of 28")]
    public void A_pattern_that_matches_nearly_every_error_is_refused(string pattern, string why)
    {
        collector.Begin("A");

        var refusal = Assert.Throws<ArgumentException>(() => collector.Expect(new Regex(pattern))).Message;

        // The failing test names the declaration and why it names no one error.
        Assert.Matches("^The (pattern|declaration) /" + Regex.Escape(pattern) + "/ " + why, refusal);
        // A refused declaration is not kept, or End would report it as never logged.
        Assert.Null(collector.End());
    }

    /// <summary>
    /// Length alone does not decide: " a b c " has seven characters and is too short, while "tion"
    /// with four passes that check and fails for matching 4 of the 28 lines.
    /// </summary>
    [Theory]
    [InlineData("", "empty")]
    [InlineData("E", "too short to name one error")]
    [InlineData("失败", "too short to name one error")]
    [InlineData(" a b c ", "too short to name one error")]
    [InlineData("tion", "matches 4 of 28 unrelated log lines")]
    public void A_fragment_too_short_or_too_common_to_name_one_error_is_refused(string fragment, string why)
    {
        collector.Begin("A");

        var refusal = Assert.ThrowsAny<ArgumentException>(() => collector.Expect(fragment)).Message;

        Assert.Contains(why, refusal);
        Assert.Contains(fragment.Length == 0 ? "empty" : "\"" + fragment + "\"", refusal);
        Assert.Null(collector.End());
    }

    [Fact]
    public void A_test_that_ends_itself_before_the_host_does_fails()
    {
        collector.Begin("A");
        collector.Record("A's fault");
        Assert.Contains("A's fault", collector.End());

        // The first End closed the test, so the second, in the place of the host's own call,
        // returns a failure even with no further error.
        Assert.Equal("1 unexpected or missing error(s) in A: it was ended before the test host ended it, and only the host ends a test", collector.End());
    }

    [Fact]
    public async Task Work_an_ended_test_left_running_is_seen_until_it_ends()
    {
        using var release = new SemaphoreSlim(0);
        Task stray = null!;

        // Begun in a flow of its own, so this method's own context does not hold the test's mark.
        await Task.Run(() =>
        {
            stray = StartStray(release, "late fault");
        });
        Assert.Null(collector.End());
        Assert.True(collector.WorkOfEndedTestsAlive());

        release.Release();
        await stray;
        // The finished task can still hold the context with A's mark; dropping the reference lets
        // it go.
        stray = Task.CompletedTask;

        // The pool lets go of the finished work's context at its own pace.
        for (var i = 0; i < 100 && collector.WorkOfEndedTestsAlive(); i++)
        {
            // At most 100 waits of 20 ms, about 2 s, before the assertion decides.
            await Task.Delay(20);
        }

        Assert.False(collector.WorkOfEndedTestsAlive());
        Assert.Equal([new LateFault("A", "logged by its work after it ended, between tests: late fault")], collector.TakeLate());
    }

    [Fact]
    public void Errors_from_outside_the_log_are_read_when_the_test_ends()
    {
        var lines = new List<string>();
        collector.Begin("A");
        // The lines are read at End, so one added after Watch still counts, and A's watch does not
        // carry over into B.
        collector.Watch(() => lines);
        lines.Add("program stderr: Unhandled exception. System.IO.IOException: disk");

        Assert.Contains("Unhandled exception", collector.End());
        lines.Add("a line after the test is nobody's");
        collector.Begin("B");
        Assert.Null(collector.End());
    }

    [Fact]
    public void What_comes_before_a_test_begins_is_its_own()
    {
        // A test class's constructor runs before its test begins.
        collector.Record("constructor fault");
        collector.Expect("meant, never logged");
        collector.Begin("A");

        var report = collector.End();

        // One undeclared error plus one unmet declaration, both made before Begin and charged to
        // A.
        Assert.StartsWith("2 unexpected or missing error(s) in A", report);
        Assert.Contains("--- constructor fault", report);
        Assert.Contains("expected, never logged: \"meant, never logged\"", report);
        Assert.Empty(collector.TakeLate());
    }

    [Fact]
    public void A_test_begun_again_before_it_ended_keeps_its_errors()
    {
        collector.Begin("A");
        collector.Record("A's fault");
        // Begin without an End in between must not wipe the errors gathered so far.
        collector.Begin("B");

        Assert.Contains("A's fault", collector.End());
    }

    [Fact]
    public async Task Work_a_test_started_that_logs_after_the_test_ended_fails_the_run_naming_that_test()
    {
        using var release = new SemaphoreSlim(0);
        var stray = StartStray(release, "stray fault");
        Assert.Null(collector.End());

        // Logged while B runs, by A's work: B is not charged with it.
        collector.Begin("B");
        release.Release();
        await stray;
        collector.Record("B's own fault");
        var report = collector.End();

        Assert.Contains("B's own fault", report);
        Assert.DoesNotContain("stray fault", report);
        Assert.Equal([new LateFault("A", "logged by its work after it ended, during B: stray fault")], collector.TakeLate());
    }

    [Fact]
    public async Task Stray_work_that_logs_between_tests_or_after_the_last_fails_the_run()
    {
        using var release = new SemaphoreSlim(0);
        var stray = StartStray(release, "stray fault");
        Assert.Null(collector.End());

        release.Release();
        await stray;
        Task nobody;
        // With the flow suppressed, the task carries no test's mark, so its fault has a null
        // owner. The await comes after the block because suppression must be undone on the thread
        // that set it.
        using (ExecutionContext.SuppressFlow())
        {
            nobody = Task.Run(() => collector.Record("nobody's fault"));
        }

        await nobody;

        Assert.Equal(
            [new LateFault("A", "logged by its work after it ended, between tests: stray fault"), new LateFault(null, "logged after the last test: nobody's fault")],
            collector.TakeLate());
        Assert.Empty(collector.TakeLate());
    }

    [Fact]
    public async Task A_test_may_expect_an_error_that_earlier_work_logs_while_it_runs()
    {
        using var release = new SemaphoreSlim(0);
        var stray = StartStray(release, "server stopped");
        Assert.Null(collector.End());

        collector.Begin("B");
        collector.Expect("server stopped");
        release.Release();
        await stray;

        // The error from A's work meets B's declaration, so B passes and nothing is left over as a
        // late fault.
        Assert.Null(collector.End());
        Assert.Empty(collector.TakeLate());
    }

    // Test A starts work that outlives it: a thread of the pool, carrying A's context.
    private Task StartStray(SemaphoreSlim release, string error)
    {
        // Begin comes first so that Task.Run captures a context already marked with A. The work
        // then waits on the semaphore, letting the caller end A before the error is recorded.
        collector.Begin("A");
        return Task.Run(async () =>
        {
            await release.WaitAsync();
            collector.Record(error);
        });
    }

    private sealed class Thrower : Component
    {
        protected override void Update(float deltaTime) => throw new InvalidOperationException("frame fault");
    }
}

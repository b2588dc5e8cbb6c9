using System.Diagnostics;
using System.Reflection;
using Engine.Testing;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tests.Host;

/// <summary>
/// xUnit's own framework, with one step more when the assembly's run ends: an error that a test's work
/// logged after the test ended (or that came after the last test) is one more failed test in the run's
/// results, named after that test, so the summary counts it. Every test project names it with its assembly
/// (tests/Shared/FailOnFaults.props).
/// </summary>
public sealed class FaultsTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    // How long the run waits at most for work that its ended tests left running; what runs longer is beyond any
    // test. A library's long-lived timer (a connection pool's) holds the context it was made in, so where a test
    // started one the wait runs its whole length.
    private static readonly TimeSpan SettleLimit = TimeSpan.FromSeconds(5);

    // Work that ends may take a moment more to log what it meant to.
    private static readonly TimeSpan SettleStep = TimeSpan.FromMilliseconds(100);

    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName)
    {
        HostFaults.Start();
        return new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);
    }

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private sealed class AssemblyRunner(ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink execution, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        protected override async Task<RunSummary> RunTestCollectionsAsync(IMessageBus messageBus, CancellationTokenSource cancellationTokenSource)
        {
            var summary = await base.RunTestCollectionsAsync(messageBus, cancellationTokenSource);

            // Work the tests left behind (a timer, a task) gets its chance to fail while it still runs.
            var settling = Stopwatch.StartNew();
            while (settling.Elapsed < SettleLimit && HostFaults.Collector.WorkOfEndedTestsAlive())
            {
                await Task.Delay(SettleStep);
            }

            await Task.Delay(SettleStep);
            foreach (var test in HostFaults.Collector.TakeLate().GroupBy(f => f.Test))
            {
                var name = test.Key is { } key ? key + " (logged after it ended)" : "errors of no test's work after the last test";
                var report = test.Count() + " error(s) logged after their test ended, in " + name + ":\n--- " + string.Join("\n--- ", test.Select(f => f.Message));
                if (CaseOf(test.Key) is not { } near)
                {
                    Aggregator.Add(new UnexpectedFaultException(report));
                    continue;
                }

                var result = new XunitTest(near, name);
                messageBus.QueueMessage(new TestStarting(result));
                messageBus.QueueMessage(new TestFailed(result, 0, "", new UnexpectedFaultException(report)));
                messageBus.QueueMessage(new TestFinished(result, 0, ""));
                summary.Total++;
                summary.Failed++;
            }

            return summary;
        }

        // The case of the named test, so the result sits beside it; any case when no test is named (none in an empty run).
        private IXunitTestCase? CaseOf(string? test) =>
            TestCases.FirstOrDefault(c => c.TestMethod.TestClass.Class.ToRuntimeType()?.Name + "." + c.TestMethod.Method.Name == test) ?? TestCases.FirstOrDefault();
    }
}

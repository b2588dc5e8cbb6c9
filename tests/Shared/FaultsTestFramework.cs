using System.Reflection;
using Xunit.Abstractions;
using Xunit.Sdk;

namespace Tests.Shared;

/// <summary>
/// xUnit's own framework, with one step more when the assembly's run ends: an error that a test's work
/// logged after the test ended (or that came after the last test) fails the run, naming the test.
/// Every test project names it with its assembly (see the project files).
/// </summary>
public sealed class FaultsTestFramework(IMessageSink messageSink) : XunitTestFramework(messageSink)
{
    protected override ITestFrameworkExecutor CreateExecutor(AssemblyName assemblyName) =>
        new Executor(assemblyName, SourceInformationProvider, DiagnosticMessageSink);

    private sealed class Executor(AssemblyName assemblyName, ISourceInformationProvider sourceInformation, IMessageSink diagnostics)
        : XunitTestFrameworkExecutor(assemblyName, sourceInformation, diagnostics)
    {
        protected override async void RunTestCases(IEnumerable<IXunitTestCase> testCases, IMessageSink executionMessageSink, ITestFrameworkExecutionOptions executionOptions)
        {
            using var runner = new AssemblyRunner(TestAssembly, testCases, DiagnosticMessageSink, executionMessageSink, executionOptions);
            await runner.RunAsync();
        }
    }

    private static readonly TimeSpan SettleTime = TimeSpan.FromSeconds(0.5);

    private sealed class AssemblyRunner(ITestAssembly assembly, IEnumerable<IXunitTestCase> testCases, IMessageSink diagnostics, IMessageSink execution, ITestFrameworkExecutionOptions options)
        : XunitTestAssemblyRunner(assembly, testCases, diagnostics, execution, options)
    {
        protected override async Task BeforeTestAssemblyFinishedAsync()
        {
            // Work the last tests left behind gets a moment to fail; what runs longer is beyond any test.
            await Task.Delay(SettleTime);
            if (HostFaults.Collector.TakeLate() is { } report)
            {
                Aggregator.Add(new UnexpectedFaultException(report));
            }

            await base.BeforeTestAssemblyFinishedAsync();
        }
    }
}

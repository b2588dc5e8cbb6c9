using Microsoft.Extensions.Logging;

namespace Tests.Host;

/// <summary>
/// The log of a server whose errors no test reads: given as its options' log, it keeps the collector out. Every
/// other server a test starts reports (<see cref="ServerReports"/>), so leaving one unheard is a choice in plain sight.
/// </summary>
public sealed class UnheardServer : ILoggerProvider
{
    public static readonly UnheardServer Instance = new();

    private UnheardServer()
    {
    }

    public ILogger CreateLogger(string categoryName) => Microsoft.Extensions.Logging.Abstractions.NullLogger.Instance;

    public void Dispose()
    {
        // The one instance outlives every server.
    }
}

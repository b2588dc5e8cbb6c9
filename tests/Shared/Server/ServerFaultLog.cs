using Engine.Diagnostics;
using Microsoft.Extensions.Logging;
using EngineLog = Engine.Diagnostics.Log;

namespace Tests.Shared.Server;

/// <summary>
/// Passes the server's errors to the engine's log, where the test host's collector sees them: a server that
/// logs an error fails the test unless the test declared it with <see cref="Engine.Testing.Faults.Expect(string)"/>.
/// </summary>
internal sealed class ServerFaultLog : ILoggerProvider
{
    public static readonly ServerFaultLog Instance = new();

    public ILogger CreateLogger(string categoryName) => new Logger(categoryName);

    public void Dispose()
    {
        // The one instance outlives every server; it holds nothing.
    }

    private sealed class Logger(string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(Microsoft.Extensions.Logging.LogLevel logLevel) => logLevel >= Microsoft.Extensions.Logging.LogLevel.Error;

        public void Log<TState>(Microsoft.Extensions.Logging.LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (IsEnabled(logLevel))
            {
                EngineLog.Error("server " + category + ": " + formatter(state, exception) + (exception is null ? "" : " " + exception));
            }
        }
    }
}

using Microsoft.Extensions.Logging;
using GameLog = Engine.Diagnostics.Log;

namespace Mazeboard.Shared;

/// <summary>
/// The server's warnings and failures, written to the engine's log: in the game a server fault would otherwise
/// show nowhere, and in the tests the collector fails a test on its errors. Its information lines (requests,
/// with account ids) stay out. Compiled into the program and into the test host, which gives it to every server a
/// test starts.
/// </summary>
internal sealed class ServerLog : ILoggerProvider
{
    public static readonly ServerLog Instance = new();

    public ILogger CreateLogger(string categoryName) => new Writer(categoryName);

    public void Dispose()
    {
        // The one instance outlives every server; its writers hold nothing.
    }

    private sealed class Writer(string category) : ILogger
    {
        public IDisposable? BeginScope<TState>(TState state)
            where TState : notnull => null;

        public bool IsEnabled(LogLevel logLevel) => logLevel >= LogLevel.Warning && logLevel != LogLevel.None;

        public void Log<TState>(LogLevel logLevel, EventId eventId, TState state, Exception? exception, Func<TState, Exception?, string> formatter)
        {
            if (!IsEnabled(logLevel))
            {
                return;
            }

            var line = "server " + category + ": " + formatter(state, exception) + (exception is null ? "" : " " + exception);
            if (logLevel == LogLevel.Warning)
            {
                GameLog.Warning(line);
            }
            else
            {
                GameLog.Error(line);
            }
        }
    }
}

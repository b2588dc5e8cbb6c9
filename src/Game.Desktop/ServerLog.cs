using Microsoft.Extensions.Logging;
using GameLog = Engine.Diagnostics.Log;

namespace Game.Desktop;

/// <summary>
/// The bundled server's warnings and failures, written to the game's own log: a server fault inside the game
/// would otherwise show nowhere. Its information lines (requests, with account ids) stay out.
/// </summary>
internal sealed class ServerLog : ILoggerProvider
{
    public ILogger CreateLogger(string categoryName) => new Writer(categoryName);

    public void Dispose()
    {
        // Its writers hold nothing.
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

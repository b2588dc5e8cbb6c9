using Mazeboard.Shared;
using Microsoft.Extensions.Logging;

namespace Tests.Host;

/// <summary>
/// The writer of a server's lines into the engine's log, for a test that reads what a profile's server logs
/// before its host exists (where its socket's folder goes): the host's announcement cannot reach those lines.
/// Given as the options' log it changes nothing else: the host reports either way.
/// </summary>
public static class ServerLines
{
    public static ILoggerProvider Writer => ServerLog.Instance;
}

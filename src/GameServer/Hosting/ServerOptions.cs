namespace GameServer.Hosting;

/// <summary>What a host may set; anything left null is found the usual way.</summary>
public sealed class ServerOptions
{
    /// <summary>The cipher's pass phrase; null resolves it through <see cref="PassPhraseSource"/>.</summary>
    public string? PassPhrase { get; init; }

    /// <summary>The calendar the day rollover and the profile times follow.</summary>
    public TimeProvider Time { get; init; } = TimeProvider.System;

    /// <summary>The address the login screen's update button opens on a version mismatch.</summary>
    public string UpdateUrl { get; init; } = "";

    /// <summary>
    /// The server is the process: Ctrl+C and SIGTERM stop it. A server hosted inside the game leaves
    /// the process's signals to the game.
    /// </summary>
    public bool OwnsProcess { get; init; }

    /// <summary>
    /// A host name the server answers to besides the loopback names, for a server reached under its own
    /// name (through a proxy); null answers to loopback names only.
    /// </summary>
    public string? HostName { get; init; }

    /// <summary>
    /// A WeChat login id whose account moves to another id when the server starts (the desktop's login
    /// stand-in once answered with a code anyone could compute); an account under the new id stays.
    /// </summary>
    public LoginMove? MoveLogin { get; init; }

    /// <summary>The folder for a socket whose path in the data folder is too long; null is $XDG_RUNTIME_DIR.</summary>
    public string? RuntimeDirectory { get; init; }

    /// <summary>Writes the server's own start and failure lines to the console.</summary>
    public bool ConsoleLog { get; init; } = true;

    /// <summary>A further reader of the server's log, beside the console (the tests fail on its errors).</summary>
    public ILoggerProvider? Log { get; init; }
}

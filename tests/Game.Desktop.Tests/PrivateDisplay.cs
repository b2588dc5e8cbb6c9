using System.Diagnostics;
using System.Globalization;
using Tests.Host;

namespace Game.Desktop.Tests;

/// <summary>
/// An X display of the test's own, so no other test's window lies over the one it clicks; clicks go
/// through XTest (xdotool), press and release back to back as a quick tap sends them.
/// </summary>
internal sealed class PrivateDisplay : IDisposable
{
    private readonly ChildProcess server;

    /// <summary>A display of its own; with <paramref name="authorization"/> (an Xauthority file) it lets in only the clients that hold its cookie.</summary>
    public PrivateDisplay(string? authorization = null)
    {
        server = StartServer(authorization is null ? [] : ["-auth", authorization]);
        Name = NameOf(server);
    }

    public string Name { get; }

    /// <summary>A click (press and release with no pause) at a point of the game's window, in window pixels.</summary>
    public void Click(RunningGame game, int x, int y)
    {
        var window = WindowOf(game).ToString(CultureInfo.InvariantCulture);
        XDoTool("mousemove", "--sync", "--window", window, x.ToString(CultureInfo.InvariantCulture), y.ToString(CultureInfo.InvariantCulture), "click", "1");
    }

    /// <summary>The game's window, waiting for it to open.</summary>
    public ulong WindowOf(RunningGame game) =>
        ulong.Parse(XDoTool("search", "--sync", "--pid", game.Id.ToString(CultureInfo.InvariantCulture)).Split('\n')[0], CultureInfo.InvariantCulture);

    /// <summary>What a window shows now (<see cref="WindowGrab"/>); null once it is gone.</summary>
    public (byte[] Rgb, int Width, int Height)? Grab(ulong window) => WindowGrab.Take(Name, window);

    /// <summary>An X server of its own, on the first free display; <see cref="NameOf"/> waits for its name.</summary>
    public static ChildProcess StartServer(params string[] options) =>
        ChildProcess.StartTool(new ProcessStartInfo("Xvfb", ["-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp", .. options]));

    /// <summary>The display a server of <see cref="StartServer"/> took: the number it prints once it is ready.</summary>
    public static string NameOf(ChildProcess server) =>
        ":" + server.WaitForLine(l => l.Length > 0 && l.All(char.IsAsciiDigit), TimeSpan.FromSeconds(20), "a display number from Xvfb");

    public void Dispose() => server.Dispose();

    private string XDoTool(params string[] args)
    {
        var start = new ProcessStartInfo("xdotool", args);
        start.Environment["DISPLAY"] = Name;
        using var tool = ChildProcess.StartTool(start);
        Assert.True(tool.WaitForExit(TimeSpan.FromSeconds(20)), "xdotool " + string.Join(' ', args) + " did not end");
        Assert.True(tool.ExitCode == 0, "xdotool " + string.Join(' ', args) + ": " + tool.Stderr);
        return tool.Stdout.Trim();
    }
}

using System.Diagnostics;
using Tests.Host;

namespace Game.Desktop.Tests;

/// <summary>Runs the built program (copied beside the tests) as its own process, with its state in a temporary folder.</summary>
public sealed class ProgramRun : IDisposable
{
    private const UnixFileMode OpenFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
    private readonly bool ownsFolder = true;

    public ProgramRun() => Folder = Directory.CreateTempSubdirectory("desktop-run").FullName;

    /// <summary>A second game on the same profile as <paramref name="other"/>; the folder stays <paramref name="other"/>'s.</summary>
    public ProgramRun(ProgramRun other)
    {
        Folder = other.Folder;
        ownsFolder = false;
    }

    public string Folder { get; }

    public string Output { get; private set; } = "";

    /// <summary>Variables set over the run's own (a user folder somewhere else).</summary>
    public Dictionary<string, string> Environment { get; } = new(StringComparer.Ordinal);

    /// <summary>A last change to the start (a folder mounted for it, <see cref="PrivateMount"/>).</summary>
    public Action<ProcessStartInfo>? Adjust { get; set; }

    public int Run(TimeSpan timeout, params string[] args)
    {
        var start = StartInfo(Folder, args);
        foreach (var (name, value) in Environment)
        {
            start.Environment[name] = value;
        }

        Adjust?.Invoke(start);

        var (exit, stdout, stderr) = ChildProcess.Run(start, timeout);
        Output = stdout + stderr;
        return exit;
    }

    /// <summary>Everything the program can write (data, state, config), with each entry's mode and each file's size and time, in order.</summary>
    public string[] Files() =>
    [
        .. new[] { "data", "state", "config" }
            .Select(f => Path.Combine(Folder, f))
            .SelectMany(f => Directory.Exists(f) ? Directory.EnumerateFileSystemEntries(f, "*", SearchOption.AllDirectories).Prepend(f) : File.Exists(f) ? [f] : [])
            .Select(p => p + " " + (OperatingSystem.IsWindows() ? "" : File.GetUnixFileMode(p) + " ") + (File.Exists(p) ? new FileInfo(p).Length + " " + File.GetLastWriteTimeUtc(p).Ticks : "folder"))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>Makes the profile's folders as an older version left them, open to others (0755), for a start to find.</summary>
    public void OpenFolders()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        foreach (var home in new[] { "data", "state", "config" })
        {
            var folder = Path.Combine(Folder, home, Program.GameFolder);
            if (File.Exists(Path.Combine(Folder, home)))
            {
                continue;
            }

            Directory.CreateDirectory(folder);
            File.SetUnixFileMode(folder, OpenFolder);
        }
    }

    public void Dispose()
    {
        if (ownsFolder)
        {
            Directory.Delete(Folder, true);
        }
    }

    /// <summary>The built program with <paramref name="args"/>, every user folder under <paramref name="folder"/>, its output redirected.</summary>
    internal static ProcessStartInfo StartInfo(string folder, IEnumerable<string> args)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = folder,
        };
        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "Game.Desktop.dll"));
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["XDG_STATE_HOME"] = Path.Combine(folder, "state");
        start.Environment["XDG_DATA_HOME"] = Path.Combine(folder, "data");
        start.Environment["XDG_CONFIG_HOME"] = Path.Combine(folder, "config");
        return start;
    }
}

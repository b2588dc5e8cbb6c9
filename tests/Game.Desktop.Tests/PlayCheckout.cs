using System.Diagnostics;
using System.Runtime.Versioning;
using Tests.Host;

namespace Game.Desktop.Tests;

/// <summary>
/// The checkout's real <c>play</c> in a small checkout of its own, whose build is a stand-in that counts
/// itself and makes a game that names its build. It runs on a PATH of POSIX tools as a BSD-like system has
/// them: a <c>find</c> without <c>-printf</c>, a <c>stat</c> without <c>-c</c>, no <c>sha*sum</c>.
/// </summary>
[UnsupportedOSPlatform("windows")]
public sealed class PlayCheckout : IDisposable
{
    // What the script and its stand-in build may use, and no more.
    private static readonly string[] Tools =
        ["bash", "sh", "cat", "chmod", "cksum", "dirname", "mkdir", "mv", "rm", "sleep", "sort", "tail", "uname"];

    // Holds while the file gate is there, so that starts at once surely meet; fails while the file fail is.
    private const string StandInBuild = """
        #!/bin/sh
        set -e
        [ "$1" != --check ] || exit 0
        echo $$ >>builds
        while [ -e gate ]; do sleep 1; done
        if [ -e fail ]; then echo "error: the stand-in build failed"; exit 1; fi
        mkdir -p "$1"
        printf '#!/bin/sh\necho "started by build %s [$*]"\n' $$ >"$1/Game.Desktop"
        chmod +x "$1/Game.Desktop"
        """;

    private readonly string bin;

    public PlayCheckout()
    {
        Root = Directory.CreateTempSubdirectory("play-checkout").FullName;
        bin = Path.Combine(Root, ".bin");
        Directory.CreateDirectory(bin);
        foreach (var tool in Tools)
        {
            File.CreateSymbolicLink(Path.Combine(bin, tool), Which(tool));
        }

        Script("find", "-printf", "unknown primary or operator");
        Script("stat", "-c", "illegal option -- c");

        File.Copy(Path.Combine(Checkout.Root, "play"), Path.Combine(Root, "play"));
        Write("tools/publish-play.sh", StandInBuild);
        foreach (var file in new[] { "play", "tools/publish-play.sh" })
        {
            MakeRunnable(Path.Combine(Root, file));
        }

        foreach (var input in new[] { "Directory.Build.props", "Directory.Packages.props", "global.json", "BannedSymbols.txt", ".editorconfig" })
        {
            Write(input, "<x/>");
        }

        Write("src/Game/Board.cs", "class Board { int size = 5; }");
        Write("src/Game/bin/Game.dll", "built");
        Write("content/Jsons/Maze.json", "{ \"id\": 40001 }");
    }

    public string Root { get; }

    /// <summary>The pid of every stand-in build so far, in order.</summary>
    public string[] Builds => File.Exists(Path.Combine(Root, "builds")) ? File.ReadAllLines(Path.Combine(Root, "builds")) : [];

    /// <summary>The real build script, on a system that names a platform the window library has no build for.</summary>
    public void OnAnUnsupportedPlatform()
    {
        var build = Path.Combine(Root, "tools", "publish-play.sh");
        File.Copy(Path.Combine(Checkout.Root, "tools", "publish-play.sh"), build, overwrite: true);
        MakeRunnable(build);
        var uname = Path.Combine(bin, "uname");
        File.Delete(uname);
        File.WriteAllText(uname, "#!/bin/sh\ncase $1 in -s) echo FreeBSD ;; -m) echo amd64 ;; *) echo FreeBSD amd64 ;; esac\n");
        MakeRunnable(uname);
    }

    public void Write(string file, string text)
    {
        var path = Path.Combine(Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, text.ReplaceLineEndings("\n") + "\n");
    }

    // What ./play says goes to its error output by design, and the build and the game here are stand-ins: the
    // test reads all of it itself.
    private ChildProcess StartPlay(string[] args) => ChildProcess.StartTool(Start(args));

    /// <summary>Runs <c>./play</c> with <paramref name="args"/> to its end: its exit code, what it said, what the game printed.</summary>
    public (int Exit, string[] Said, string Game) Play(params string[] args)
    {
        using var play = StartPlay(args);
        Assert.True(play.WaitForExit(TimeSpan.FromSeconds(60)), "./play did not end:\n" + play.Output);
        return (play.ExitCode, play.Stderr.Split('\n', StringSplitOptions.RemoveEmptyEntries), play.Stdout.Trim());
    }

    /// <summary>
    /// <paramref name="count"/> <c>./play</c> started at once, the build held until each has said something
    /// (that it builds, or that it waits), so that they surely meet: each one's exit code and all it printed.
    /// </summary>
    public (int Exit, string Output)[] PlayAtOnce(int count)
    {
        var gate = Path.Combine(Root, "gate");
        File.WriteAllText(gate, "");
        var games = new ChildProcess[count];
        for (var i = 0; i < count; i++)
        {
            games[i] = StartPlay([]);
        }

        var waited = Stopwatch.StartNew();
        while (Enumerable.Range(0, count).Any(i => games[i].Stderr.Length == 0 && !games[i].HasExited) && waited.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(50);
        }

        File.Delete(gate);
        var runs = new (int Exit, string Output)[count];
        for (var i = 0; i < count; i++)
        {
            using var game = games[i];
            Assert.True(game.WaitForExit(TimeSpan.FromSeconds(60)), "a ./play started at once did not end");
            runs[i] = (game.ExitCode, game.Stderr + game.Stdout);
        }

        return runs;
    }

    public void Dispose() => Directory.Delete(Root, true);

    private ProcessStartInfo Start(string[] args)
    {
        var start = new ProcessStartInfo(Path.Combine(Root, "play"))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            WorkingDirectory = Path.GetTempPath(),
        };
        foreach (var arg in args)
        {
            start.ArgumentList.Add(arg);
        }

        start.Environment["PATH"] = bin;
        return start;
    }

    /// <summary>A tool that refuses <paramref name="option"/> as a BSD one does and otherwise is the system's.</summary>
    private void Script(string tool, string option, string refusal)
    {
        var path = Path.Combine(bin, tool);
        File.WriteAllText(path, $$"""
            #!/bin/sh
            for a do case $a in {{option}}) echo "{{tool}}: {{option}}: {{refusal}}" >&2; exit 1 ;; esac; done
            exec {{Which(tool)}} "$@"

            """);
        MakeRunnable(path);
    }

    private static void MakeRunnable(string path) => File.SetUnixFileMode(path, (UnixFileMode)0b111_101_101);

    private static string Which(string tool) =>
        (System.Environment.GetEnvironmentVariable("PATH") ?? "").Split(':')
            .Select(dir => Path.Combine(dir, tool))
            .FirstOrDefault(File.Exists) ?? throw new FileNotFoundException("no " + tool + " on the PATH");
}

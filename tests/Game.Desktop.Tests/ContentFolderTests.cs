/*
 * Copies the test output to a temporary folder and starts Game.Desktop.dll from there, first
 * without content and then with the checkout's content copied in. xUnit creates the class anew for
 * each test, so each gets its own copy and the content added by one can't reach the other. Dispose
 * deletes the copy and the run's folder.
 */
using System.Diagnostics;
using Engine.Raylib.Window;
using Engine.Testing;
using Tests.Host;

namespace Game.Desktop.Tests;

/// <summary>
/// The program moved out of the checkout, as a published folder is: without its content beside it, it
/// says so in one line; with the content copied beside it, it runs.
/// </summary>
public sealed class ContentFolderTests : IDisposable
{
    private readonly string program = Directory.CreateTempSubdirectory("desktop-moved").FullName;
    private readonly ProgramRun run = new();

    public ContentFolderTests() => CopyFolder(AppContext.BaseDirectory, program);

    public void Dispose()
    {
        Directory.Delete(program, true);
        run.Dispose();
    }

    [Fact]
    public void A_program_without_its_content_says_so_in_one_line_and_exits_with_its_own_code()
    {
        Faults.Expect("content folder was not found");
        var (code, output) = Start("--frames", "1");

        Assert.Equal(ExitCodes.ContentNotFound, code);
        // Output holds both stdout and stderr, so a stray line or stack trace on either stream
        // fails this.
        var line = Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.Contains("content folder was not found", line);
        Assert.Contains("GAME_CONTENT", line);
    }

    [WindowFact]
    public void A_program_with_its_content_beside_it_runs_from_anywhere()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        CopyFolder(Path.Combine(Checkout.Root, "content"), Path.Combine(program, "content"));
        var shot = Path.Combine(run.Folder, "moved.png");

        var (code, output) = Start("--offline", "--screenshot", shot, "--frames", "20");

        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), output);
    }

    /// <summary>
    /// Takes the usual start info but swaps its first argument, the program's path, for the moved
    /// copy. GAME_CONTENT is removed so that a value inherited from the test's environment can't
    /// point the child at a content folder.
    /// </summary>
    private (int Code, string Output) Start(params string[] args)
    {
        var start = ProgramRun.StartInfo(run.Folder, args);
        start.ArgumentList[0] = Path.Combine(program, "Game.Desktop.dll");
        start.Environment.Remove("GAME_CONTENT");
        var (exit, stdout, stderr) = ChildProcess.Run(start, TimeSpan.FromSeconds(90));
        return (exit, stdout + stderr);
    }

    private static void CopyFolder(string from, string to)
    {
        // Folders come first because File.Copy does not create them. The enumeration leaves out
        // the root itself, so the target is created separately, which also covers a source without
        // subfolders.
        foreach (var dir in Directory.EnumerateDirectories(from, "*", SearchOption.AllDirectories))
        {
            Directory.CreateDirectory(Path.Combine(to, Path.GetRelativePath(from, dir)));
        }

        Directory.CreateDirectory(to);
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            // Without the overwrite flag this throws if the file already exists in the target.
            File.Copy(file, Path.Combine(to, Path.GetRelativePath(from, file)));
        }
    }
}

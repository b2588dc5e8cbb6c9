/*
 * Checks on the real file system that files made by the device id, the atomic writer, the log sink
 * and the analytics log carry exactly the private file mode, inside folders with exactly the
 * private folder mode. Each test gets its own temporary folder, which Dispose removes afterwards.
 * Both tests return early on Windows, where Unix modes do not apply, so there they pass without
 * checking anything.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Sdk;

namespace Engine.Tests.Platform;

/// <summary>What the game writes is the player's alone: 0600 files in 0700 folders, whichever writer makes them.</summary>
public sealed class PrivateFilesTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void Every_writer_makes_its_file_0600_in_a_0700_folder()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var id = DeviceId.Load(folder["data"]);
        AtomicFile.WriteAllText(folder["config/prefs.json"], "{}");
        using (var sink = new FileLogSink(folder["state/logs/run.log"]))
        {
            sink.Write(new LogEntry(LogLevel.Info, "line"));
        }

        new AnalyticsSdk(folder["state2/analytics.jsonl"]).Event("Login");

        Assert.NotNull(id.Value);
        new AnalyticsSdk(folder["state/analytics.jsonl"]).Event("Login");
        // The device id adds two paths, its main file and its backup, which makes six files. Modes
        // are compared for equality, so a missing bit fails as surely as an extra one.
        foreach (var file in new[] { id.FilePath, id.BackupPath, folder["config/prefs.json"], folder["state/logs/run.log"], folder["state/analytics.jsonl"], folder["state2/analytics.jsonl"] })
        {
            Assert.True(File.GetUnixFileMode(file) == PrivateFiles.FileMode, file + " is " + File.GetUnixFileMode(file));
            Assert.True(File.GetUnixFileMode(Path.GetDirectoryName(file)!) == PrivateFiles.FolderMode, file + "'s folder");
        }
    }

    [Fact]
    public void A_file_or_folder_an_older_version_left_open_is_narrowed()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        // 0700 plus read and execute for group and others makes 0755, before the process umask
        // takes its bits away.
        const UnixFileMode open = PrivateFiles.FolderMode | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;
        var paths = AppPaths.FromEnvironment("mazeboard", name => name == "HOME" ? folder.Path : null);
        Directory.CreateDirectory(paths.Data, open);
        var settings = Path.Combine(paths.Data, "prefs.json");
        // The name joins the target's file name and this process's id. Such a half-written
        // leftover, readable by others, has to be gone once the calls below have run.
        var leftover = Path.Combine(paths.Data, ".prefs.json." + Environment.ProcessId + ".tmp");
        File.WriteAllText(settings, "{}");
        File.WriteAllText(leftover, "half");
        File.SetUnixFileMode(leftover, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);

        paths.TightenFolders();
        AtomicFile.WriteAllText(settings, "{\"a\":1}");

        Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(paths.Data));
        Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(settings));
        Assert.False(File.Exists(leftover));
    }
}

/*
 * Checks that AtomicFile replaces or creates a file whole or not at all, and leaves no temporary
 * file behind. A FailingStorage is installed beneath it for each test; it records the steps and
 * fails the chosen ones. Write, replace and folder sync happen in that order, which decides what a
 * failure leaves on disk.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class AtomicFileTests : IDisposable
{
    private readonly TempFolder folder = new();
    private readonly FailingStorage storage = new();
    private readonly IDisposable installed;

    public AtomicFileTests() => installed = storage.Install();

    public void Dispose()
    {
        // AtomicFile.Storage is static, so the default must be put back or later tests would run
        // on the failing disk.
        installed.Dispose();
        folder.Dispose();
    }

    /// <summary>
    /// A failure up to the rename leaves the old text. The folder sync comes after the rename, so
    /// when it fails the new text is already in place, though the caller still gets the exception.
    /// </summary>
    [Theory]
    [InlineData(nameof(FileStorage.WriteTemporary), "old")]
    [InlineData(nameof(FileStorage.Replace), "old")]
    [InlineData(nameof(FileStorage.SyncFolder), "new")]
    public void A_failing_step_while_replacing_a_file_is_reported_and_leaves_no_temporary_file(string step, string after)
    {
        var path = folder["prefs.json"];
        File.WriteAllText(path, "old");
        storage.Failing.Add(step);

        var failure = Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new"));

        Assert.Equal(FailingStorage.NoSpace, failure.Message);
        Assert.Equal(after, File.ReadAllText(path));
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void The_folder_is_synced_after_the_rename()
    {
        var path = folder["sub/device-id"];

        AtomicFile.WriteAllText(path, "x");

        // The paths of the first two steps are cut off; only the sync keeps its path, to show that
        // it is the file's own parent that is synced.
        Assert.Equal(
            [nameof(FileStorage.WriteTemporary), nameof(FileStorage.Replace), nameof(FileStorage.SyncFolder) + " " + folder["sub"]],
            storage.Steps.ConvertAll(s => s.StartsWith(nameof(FileStorage.SyncFolder), StringComparison.Ordinal) ? s : s.Split(' ')[0]));
    }

    [Fact]
    public void Creating_only_gives_way_to_a_file_that_is_there_and_reports_a_write_that_failed()
    {
        var path = folder["device-id"];
        File.WriteAllText(path, "first");

        Assert.False(AtomicFile.TryCreate(path, "second"));
        Assert.Equal(["device-id"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));

        storage.Failing.Add(nameof(FileStorage.WriteTemporary));
        // This throws although the target exists, so the temporary file is written before the
        // target is looked at. A failed write must not be mistaken for the false that means
        // "already there".
        Assert.Throws<IOException>(() => AtomicFile.TryCreate(path, "third"));
        Assert.Equal("first", File.ReadAllText(path));
        Assert.Equal(["device-id"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_real_folder_syncs_and_a_missing_one_is_an_error()
    {
        FileStorage.Default.SyncFolder(folder.Path);

        Assert.Throws<IOException>(() => FileStorage.Default.SyncFolder(folder["missing"]));
    }

    /// <summary>
    /// A removable name is a dot, the file name, a dot, a process id and .tmp. The kept names each
    /// break one part of that or belong to a live process: this one, or process 1.
    /// </summary>
    [Fact]
    public void Only_the_temporary_files_of_writers_that_no_longer_run_are_removed()
    {
        // Process ids never go this high, so no process owns the last name; no name without its owner's id counts.
        string[] kept = [".prefs.json." + Environment.ProcessId + ".tmp", ".device-id.1.tmp", "prefs.json", ".prefs.json.tmp", ".x.12ab.tmp", "save.99999999.tmp", ".99999999.tmp", ".x.0.tmp"];
        foreach (var name in kept.Append(".save-journal.json.99999999.tmp"))
        {
            File.WriteAllText(folder[name], "");
        }

        Assert.Equal(1, AtomicFile.RemoveStale(folder.Path));

        Assert.Equal(kept.Order(StringComparer.Ordinal), Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal));
        Assert.Equal(0, AtomicFile.RemoveStale(folder["missing"]));
    }
}

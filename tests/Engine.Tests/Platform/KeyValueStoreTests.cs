/*
 * Checks KeyValueStore, which reads a JSON file when constructed, holds changes in memory and
 * writes them only on Save. A test typically fills one store, saves it and opens a second on the
 * same path to see what reached the disk. IsDirty tells whether changes are still unsaved, and a
 * failed save must leave it set. The remaining tests cover files that cannot be read, which are
 * moved aside under a time-stamped name, or never saved over if even that fails.
 */
using System.Text.RegularExpressions;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;
using Engine.Timing;

namespace Engine.Tests.Platform;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    /// <summary>
    /// A fixed clock makes the time stamp in the name of a file kept aside predictable. It is
    /// static, so Dispose puts the system clock back.
    /// </summary>
    public KeyValueStoreTests() => Calendar.Clock = new ManualCalendarClock(new DateTimeOffset(2026, 3, 1, 8, 30, 0, TimeSpan.Zero));

    public void Dispose()
    {
        Calendar.Clock = new SystemCalendarClock();
        folder.Dispose();
    }

    [Fact]
    public void Values_survive_a_save_and_a_reload_and_keep_their_types()
    {
        var path = folder["data/prefs.json"];
        var store = new KeyValueStore(path);
        store.SetString("m_CurPlayerInfo", "{\"Gold\":5}");
        store.SetInt("Music", 1);
        store.SetFloat("Volume", 0.25f);
        store.SetString("gone", "x");
        store.DeleteKey("gone");
        // Setting and deleting values does not touch the disk; the file first appears with Save.
        Assert.False(File.Exists(path));
        Assert.True(store.Save());

        var again = new KeyValueStore(path);
        Assert.True(again.HasKey("m_CurPlayerInfo"));
        Assert.Equal("{\"Gold\":5}", again.GetString("m_CurPlayerInfo"));
        Assert.Equal(1, again.GetInt("Music"));
        Assert.Equal(0.25f, again.GetFloat("Volume"));
        // Reading a key as another type gives the fallback and converts nothing: 0.25 read as an
        // int yields 3, not 0. The same holds below for text read as an int and an int read as
        // text.
        Assert.Equal(3, again.GetInt("Volume", 3));
        Assert.False(again.HasKey("gone"));
        Assert.Equal(7, again.GetInt("m_CurPlayerInfo", 7));
        Assert.Equal("none", again.GetString("Music", "none"));
        Assert.False(again.IsDirty);
    }

    /// <summary>
    /// An empty first value means that nothing is set. Deleting an absent key changes nothing, so
    /// it does not mark the store; but in the last row it must not clear the mark that setting "c"
    /// has left.
    /// </summary>
    [Theory]
    // keys set after the load, key deleted → dirty after the delete
    [InlineData("", "a", true)]
    [InlineData("", "missing", false)]
    [InlineData("c", "a", true)]
    [InlineData("c", "missing", true)]
    public void Deleting_a_key_marks_the_store_dirty_only_when_the_key_was_there_and_a_save_clears_it(string set, string deleted, bool dirty)
    {
        var path = folder["prefs.json"];
        var first = new KeyValueStore(path);
        first.SetString("a", "1");
        first.SetInt("b", 2);
        Assert.True(first.Save());
        Assert.False(first.IsDirty);

        var store = new KeyValueStore(path);
        if (set.Length > 0)
        {
            store.SetString(set, "3");
        }

        store.DeleteKey(deleted);

        Assert.Equal(dirty, store.IsDirty);
        // Save also reports success when there was nothing to write, as in the second row.
        Assert.True(store.Save());
        Assert.False(store.IsDirty);
        var again = new KeyValueStore(path);
        // Only "a" is ever deleted for real, so "b" must survive in all rows.
        Assert.Equal((deleted != "a", true), (again.HasKey("a"), again.HasKey("b")));
    }

    [Fact]
    public void Missing_keys_give_the_fallback_of_every_type()
    {
        var store = new KeyValueStore(folder["prefs.json"]);

        Assert.Equal(("none", 4, 2.5f), (store.GetString("nothing", "none"), store.GetInt("nothing", 4), store.GetFloat("nothing", 2.5f)));
    }

    [Fact]
    public void Saving_replaces_the_file_by_renaming_a_complete_copy_over_it()
    {
        var path = folder["prefs.json"];
        var store = new KeyValueStore(path);
        store.SetString("k", "old");
        store.Save();

        // Sharing for write and delete lets the save go ahead while this handle is open.
        using var reader = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);
        store.SetString("k", new string('n', 10_000));
        Assert.True(store.Save());

        // A handle opened before the save still sees the whole old file: the new one was renamed over it.
        Assert.Contains("\"old\"", new StreamReader(reader).ReadToEnd());
        Assert.Equal(10_000, new KeyValueStore(path).GetString("k").Length);
        // The temporary copy became the file itself, so nothing else is left in the folder.
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void A_failed_save_keeps_the_old_file_and_the_changes()
    {
        Faults.Expect("could not be saved");
        var path = folder["prefs.json"];
        File.WriteAllText(path, "{\"k\":\"old\"}");
        var store = new KeyValueStore(path);
        store.SetString("k", "new");
        using var cap = Log.Capture();

        // A folder where the temporary file would go makes the write fail.
        Directory.CreateDirectory(folder[".prefs.json." + Environment.ProcessId + ".tmp"]);

        Assert.False(store.Save());
        // The change stays in memory and marked as unsaved, so that a later Save can try again.
        Assert.True(store.IsDirty);
        Assert.Equal("{\"k\":\"old\"}", File.ReadAllText(path));
        Assert.True(cap.ContainsFragment("could not be saved", LogLevel.Error));
    }

    [Fact]
    public void An_unreadable_file_is_kept_aside_and_never_overwritten()
    {
        // The reason in brackets comes from the parser, so a pattern is used in place of fixed
        // text.
        Faults.Expect(new Regex(@"^The key-value store \S+prefs\.json cannot be read \(.*\); it was kept as "));
        var path = folder["prefs.json"];
        // The text breaks off inside a string, as after an interrupted write.
        File.WriteAllText(path, "{\"m_CurPlayerInfo\": \"half");
        using var cap = Log.Capture();

        var store = new KeyValueStore(path);
        store.SetInt("Music", 0);
        // The bad file was already moved when the store was constructed, so this save writes a new
        // file and the old text stays under its new name.
        store.Save();

        Assert.False(store.HasKey("m_CurPlayerInfo"));
        Assert.Equal("{\"m_CurPlayerInfo\": \"half", File.ReadAllText(path + ".unreadable-20260301-083000"));
        Assert.True(cap.ContainsFragment("cannot be read", LogLevel.Error));
        Assert.True(cap.ContainsFragment("it was kept as " + path + ".unreadable-20260301-083000", LogLevel.Error));
    }

    [Fact]
    public void A_file_that_repeats_a_key_is_kept_aside_as_unreadable_instead_of_failing_the_start()
    {
        Faults.Expect(new Regex(@"^The key-value store \S+prefs\.json cannot be read \(.*\); it was kept as "));
        var path = folder["prefs.json"];
        // The repeated key comes after a good one, to show that a rejected file is dropped whole:
        // not even Volume is loaded.
        const string twice = "{\"Volume\": 0.5, \"Music\": 1, \"Music\": 0}";
        File.WriteAllText(path, twice);

        var store = new KeyValueStore(path);

        Assert.Equal((false, false, false), (store.HasKey("Volume"), store.HasKey("Music"), store.IsDirty));
        Assert.Equal(twice, File.ReadAllText(path + ".unreadable-20260301-083000"));
        // The file was moved and not copied, so the path is free for the next save.
        Assert.False(File.Exists(path));
    }

    [Fact]
    public void A_failed_replace_of_the_existing_file_is_reported_and_the_changes_stay()
    {
        Faults.Expect("The key-value store could not be saved to");
        var path = folder["prefs.json"];
        File.WriteAllText(path, "{\"k\":\"old\"}");
        var store = new KeyValueStore(path);
        store.SetString("k", "new");
        // The store has already read its file, so only the save meets the failing disk.
        var storage = new FailingStorage();
        storage.Failing.Add(nameof(FileStorage.Replace));
        using var installed = storage.Install();
        using var cap = Log.Capture();

        Assert.False(store.Save());

        Assert.True(store.IsDirty);
        Assert.Equal("{\"k\":\"old\"}", File.ReadAllText(path));
        Assert.True(cap.ContainsFragment(FailingStorage.NoSpace, LogLevel.Error));
        // With the disk working again, a second Save writes the value without its being set anew.
        storage.Failing.Clear();
        Assert.True(store.Save());
        Assert.Equal("new", new KeyValueStore(path).GetString("k"));
    }

    [Fact]
    public void A_file_it_could_neither_read_nor_move_aside_is_never_saved_over()
    {
        Faults.Expect(new Regex(@"^The key-value store \S+prefs\.json cannot be read \(.*\) nor moved aside: "));
        Faults.Expect("The key-value store is not saved, so as not to overwrite");
        var path = folder["prefs.json"];
        File.WriteAllText(path, "{\"m_CurPlayerInfo\": \"half");
        var storage = new FailingStorage();
        // Set up before the store is constructed, because moving the unreadable file aside happens
        // during loading.
        storage.Failing.Add(nameof(FileStorage.MoveAside));
        using var installed = storage.Install();
        using var cap = Log.Capture();

        var store = new KeyValueStore(path);
        store.SetInt("Music", 1);
        // The disk works again before Save is called, so the refusal below comes from what
        // happened at loading and not from a new failure.
        storage.Failing.Clear();

        Assert.False(store.Save());
        Assert.Equal("{\"m_CurPlayerInfo\": \"half", File.ReadAllText(path));
        // A refused save writes no temporary file either.
        Assert.Equal(["prefs.json"], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.True(cap.ContainsFragment("not saved", LogLevel.Error));
        Assert.True(cap.ContainsFragment("cannot be read (", LogLevel.Error) && cap.ContainsFragment("nor moved aside: " + FailingStorage.NoSpace, LogLevel.Error));
    }
}

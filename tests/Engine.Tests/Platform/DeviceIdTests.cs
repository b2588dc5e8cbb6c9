/*
 * Checks how DeviceId loads, creates, recovers and replaces the id that a profile folder keeps in
 * a main file and a backup. Load reads both copies and reports a state; StartOver moves old files
 * aside and makes a new id on the same object. The tests write the two files directly, call Load
 * and compare the state, the files and the log. Those about write failures put a FailingStorage
 * under AtomicFile first. The rule behind them all is that an id which might still be rescued is
 * not overwritten.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;
using Engine.Timing;

namespace Engine.Tests.Platform;

public sealed class DeviceIdTests : IDisposable
{
    private const string A = "0123456789abcdef0123456789abcdef";
    private const string B = "fedcba9876543210fedcba9876543210";
    /// <summary>
    /// Neither 32 characters long nor hexadecimal, so it stands for a file that exists but holds no
    /// id.
    /// </summary>
    private const string Junk = "\0\0garbled";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Reads the disk anew on each use, so it shows the present state; null means that the file
    /// does not exist.
    /// </summary>
    private string? Main => File.Exists(folder[DeviceId.FileName]) ? File.ReadAllText(folder[DeviceId.FileName]) : null;

    private string? Backup => File.Exists(folder[DeviceId.BackupName]) ? File.ReadAllText(folder[DeviceId.BackupName]) : null;

    /// <summary>
    /// A null text leaves the file absent, which the tests keep apart from an empty one.
    /// </summary>
    private void Write(string name, string? text)
    {
        if (text is not null)
        {
            File.WriteAllText(folder[name], text);
        }
    }

    /// <summary>
    /// A readable main file wins: an absent or garbled backup is rewritten from it without a word,
    /// while a backup with another valid id is kept and warned about. Without a readable main file,
    /// a valid backup restores it. If neither can be read but one exists, no id is given and
    /// nothing is written. Upper-case digits count as unreadable.
    /// </summary>
    [Theory]
    // file, backup → state, id, file after, backup after, what the log says (null: nothing)
    [InlineData(A, null, DeviceIdState.Loaded, A, A, A, null)]
    [InlineData(A + "\n", Junk, DeviceIdState.Loaded, A, A, A, null)]
    [InlineData(A, A, DeviceIdState.Loaded, A, A, A, null)]
    [InlineData(A, B, DeviceIdState.Loaded, A, A, B, "backup differs from the device id")]
    [InlineData(null, A, DeviceIdState.Recovered, A, A, A, "file was missing; it was recovered")]
    [InlineData(Junk, A, DeviceIdState.Recovered, A, A, A, "file was unreadable; it was recovered")]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", A, DeviceIdState.Recovered, A, A, A, "file was unreadable; it was recovered")]
    [InlineData(Junk, null, DeviceIdState.Unreadable, null, Junk, null, "cannot be read from")]
    [InlineData(null, Junk, DeviceIdState.Unreadable, null, null, Junk, "cannot be read from")]
    [InlineData(Junk, "", DeviceIdState.Unreadable, null, Junk, "", "cannot be read from")]
    public void The_id_is_read_or_recovered_and_unreadable_files_are_left_alone(
        string? file, string? backup, DeviceIdState state, string? id, string? fileAfter, string? backupAfter, string? told)
    {
        if (state == DeviceIdState.Unreadable)
        {
            Faults.Expect("The device id cannot be read from");
        }

        Write(DeviceId.FileName, file);
        Write(DeviceId.BackupName, backup);
        using var cap = Log.Capture();

        var loaded = DeviceId.Load(folder.Path);

        Assert.Equal((state, id), (loaded.State, loaded.Value));
        // A stored id may end in a newline, so that is cut before comparing; a null file stays
        // null.
        Assert.Equal(fileAfter, Main?.TrimEnd('\n'));
        Assert.Equal(backupAfter, Backup?.TrimEnd('\n'));
        Assert.Equal(state != DeviceIdState.Unreadable, loaded.IsStored);
        if (told is null)
        {
            Assert.Empty(cap.Entries);
        }
        else
        {
            Assert.True(cap.ContainsFragment(told, state == DeviceIdState.Unreadable ? LogLevel.Error : LogLevel.Warning), told);
        }
    }

    [Fact]
    public void A_new_id_is_made_once_and_then_stays()
    {
        var first = DeviceId.Load(folder.Path);
        var second = DeviceId.Load(folder.Path);

        Assert.Equal(DeviceIdState.Created, first.State);
        Assert.Matches("^[0-9a-f]{32}$", first.Value);
        Assert.Equal(DeviceIdState.Loaded, second.State);
        Assert.Equal(first.Value, second.Value);
        Assert.Equal(first.Value, Backup!.Trim());
        // Another folder gets another id, so the id belongs to the profile and not to the machine.
        Assert.NotEqual(first.Value, DeviceId.Load(folder["elsewhere"]).Value);
    }

    [Fact]
    public void Games_that_make_a_fresh_profiles_id_at_once_all_get_the_first_one_written()
    {
        // One round may happen to run without a collision, so the race is repeated in twenty fresh
        // folders.
        for (var round = 0; round < 20; round++)
        {
            var profile = folder["race" + round];
            var ids = new DeviceId[6];
            // Each call writes only its own array slot, so the array needs no lock.
            Parallel.For(0, ids.Length, i => ids[i] = DeviceId.Load(profile));

            Assert.Single(ids.Select(id => id.Value).Distinct());
            // Exactly one caller may report Created. The others must take over the winner's id,
            // even if they had also found the folder empty.
            Assert.Single(ids, id => id.State == DeviceIdState.Created);
            Assert.Equal(ids[0].Value, File.ReadAllText(Path.Combine(profile, DeviceId.BackupName)).Trim());
        }
    }

    [Fact]
    public void Starting_over_keeps_the_unreadable_files_and_only_works_when_the_id_is_lost()
    {
        Faults.Expect("The device id cannot be read from");
        Write(DeviceId.FileName, Junk);
        var lost = DeviceId.Load(folder.Path);

        Assert.True(lost.StartOver());

        Assert.Equal(DeviceIdState.Created, lost.State);
        Assert.Equal(lost.Value, Main!.Trim());
        // The garbled text must survive under the new name, so that the old id could still be
        // rescued by hand.
        Assert.Single(Directory.GetFiles(folder.Path, DeviceId.FileName + ".lost-*"), f => File.ReadAllText(f) == Junk);
        // The id is now readable, and without evenWhenReadable a readable id is not given up.
        Assert.False(DeviceId.Load(folder.Path).StartOver());
    }

    [Fact]
    public void Starting_over_on_a_healthy_id_keeps_every_old_id_and_backup_even_within_one_clock_second()
    {
        // The clock stands still, so both start-overs below get the same time stamp and their kept
        // names would collide.
        Calendar.Clock = new ManualCalendarClock(new DateTimeOffset(2026, 3, 1, 8, 30, 0, TimeSpan.Zero));
        try
        {
            Write(DeviceId.FileName, A);
            Write(DeviceId.BackupName, B);
            var id = DeviceId.Load(folder.Path);
            // Capture starts after Load, which warns about the differing backup, so the log holds
            // only what StartOver says.
            using var cap = Log.Capture();

            Assert.True(id.StartOver(evenWhenReadable: true));
            var second = id.Value;
            Assert.True(id.StartOver(evenWhenReadable: true));

            string Kept(string name) => File.ReadAllText(folder[name]).Trim();
            Assert.Equal((A, B), (Kept("device-id.lost-20260301-083000"), Kept("device-id.bak.lost-20260301-083000")));
            // The stamp is already taken, so the second pair gets the suffix -2 and does not
            // overwrite the first. Both of its files hold the second id, since a start-over writes
            // the main file and the backup alike.
            Assert.Equal((second, second), (Kept("device-id.lost-20260301-083000-2"), Kept("device-id.bak.lost-20260301-083000-2")));
            Assert.Equal((id.Value, id.Value), (Main!.Trim(), Backup!.Trim()));
            Assert.Equal(3, new[] { A, second, id.Value }.Distinct().Count());

            // The player's old identity can be found again only through the names the log gives.
            Assert.True(cap.ContainsFragment("kept as " + folder["device-id.lost-20260301-083000"] + " and " + folder["device-id.bak.lost-20260301-083000"], LogLevel.Warning));
        }
        finally
        {
            // The clock is static, so it is put back even when an assertion fails.
            Calendar.Clock = new SystemCalendarClock();
        }
    }

    /// <summary>
    /// In the first row the main file cannot be restored, in the second the backup cannot be added,
    /// and in the third neither copy of a new id can be written. The id is still usable in each,
    /// but IsStored is false.
    /// </summary>
    [Theory]
    // file, backup, failing step → state, id
    [InlineData(Junk, A, nameof(FileStorage.Replace), DeviceIdState.Recovered, A)]
    [InlineData(A, null, nameof(FileStorage.Replace), DeviceIdState.Loaded, A)]
    [InlineData(null, null, nameof(FileStorage.WriteTemporary), DeviceIdState.Created, null)]
    public void An_id_that_cannot_be_written_holds_for_the_run_and_says_it_is_not_stored(string? file, string? backup, string step, DeviceIdState state, string? id)
    {
        Faults.Expect("The device id could not be written to");
        Write(DeviceId.FileName, file);
        Write(DeviceId.BackupName, backup);
        var storage = new FailingStorage();
        storage.Failing.Add(step);
        using var installed = storage.Install();
        using var cap = Log.Capture();

        var loaded = DeviceId.Load(folder.Path);

        Assert.Equal(state, loaded.State);
        // A new id is random, so a null expectation is checked by its form. The constant A also
        // works as a pattern, as it has no special characters.
        Assert.Matches(id ?? "^[0-9a-f]{32}$", loaded.Value);
        Assert.False(loaded.IsStored);
        Assert.True(cap.ContainsFragment("could not be written", LogLevel.Error));
        // The failed write must leave the main file exactly as it was, garbled or absent.
        Assert.Equal(file, Main);
    }

    [Fact]
    public void A_start_over_that_cannot_keep_the_old_files_aside_makes_no_new_id()
    {
        Faults.Expect("The device id cannot be read from");
        Faults.Expect("The unreadable device id files could not be kept aside");
        Write(DeviceId.FileName, Junk);
        Write(DeviceId.BackupName, Junk);
        var lost = DeviceId.Load(folder.Path);
        // Installed only after Load, so the id is already lost when moving the files aside starts
        // to fail.
        var storage = new FailingStorage();
        storage.Failing.Add(nameof(FileStorage.MoveAside));
        using var installed = storage.Install();
        using var cap = Log.Capture();

        Assert.False(lost.StartOver());

        // Making a new id here would overwrite files that could not be kept, so the object stays
        // as it was.
        Assert.Equal((DeviceIdState.Unreadable, (string?)null), (lost.State, lost.Value));
        Assert.Equal((Junk, Junk), (Main, Backup));
        Assert.Equal(2, Directory.GetFiles(folder.Path).Length);
        Assert.True(cap.ContainsFragment("could not be kept aside, so no new id was made: " + FailingStorage.NoSpace, LogLevel.Error));
    }

    /// <summary>
    /// Replace fails only for the named file, so the other copy of the id does reach the disk.
    /// </summary>
    [Theory]
    // the one copy of a new id the disk will not take
    [InlineData(DeviceId.FileName)]
    [InlineData(DeviceId.BackupName)]
    public void A_new_id_that_only_one_copy_took_is_not_stored_and_the_next_run_finds_it(string refused)
    {
        Faults.Expect("The device id could not be written to");
        var storage = new FailingStorage { OnlyFile = refused };
        storage.Failing.Add(nameof(FileStorage.Replace));
        DeviceId made;
        using (storage.Install())
        {
            using var cap = Log.Capture();
            made = DeviceId.Load(folder.Path);
            Assert.True(cap.ContainsFragment("could not be written to " + folder[refused] + ": " + FailingStorage.NoSpace, LogLevel.Error));
        }

        Assert.Equal((DeviceIdState.Created, false), (made.State, made.IsStored));
        Assert.False(File.Exists(folder[refused]));

        // The disk works again here. If the main file was refused, the id comes from the backup;
        // if the backup was refused, it is read from the main file. Either way the second copy is
        // filled in, so IsStored becomes true.
        var next = DeviceId.Load(folder.Path);
        Assert.Equal((made.Value, true), (next.Value, next.IsStored));
        Assert.Equal((made.Value, made.Value), (Main?.Trim(), Backup?.Trim()));
    }
}

using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;

namespace Engine.Tests.Platform;

public sealed class DeviceIdTests : IDisposable
{
    private const string A = "0123456789abcdef0123456789abcdef";
    private const string B = "fedcba9876543210fedcba9876543210";
    private const string Junk = "\0\0garbled";

    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    private string? Main => File.Exists(folder[DeviceId.FileName]) ? File.ReadAllText(folder[DeviceId.FileName]) : null;

    private string? Backup => File.Exists(folder[DeviceId.BackupName]) ? File.ReadAllText(folder[DeviceId.BackupName]) : null;

    private void Write(string name, string? text)
    {
        if (text is not null)
        {
            File.WriteAllText(folder[name], text);
        }
    }

    [Theory]
    // file, backup → state, id, file after, backup after
    [InlineData(A, null, DeviceIdState.Loaded, A, A, A)]
    [InlineData(A + "\n", Junk, DeviceIdState.Loaded, A, A, A)]
    [InlineData(A, B, DeviceIdState.Loaded, A, A, B)]
    [InlineData(null, A, DeviceIdState.Recovered, A, A, A)]
    [InlineData(Junk, A, DeviceIdState.Recovered, A, A, A)]
    [InlineData("0123456789ABCDEF0123456789ABCDEF", A, DeviceIdState.Recovered, A, A, A)]
    [InlineData(Junk, null, DeviceIdState.Unreadable, null, Junk, null)]
    [InlineData(null, Junk, DeviceIdState.Unreadable, null, null, Junk)]
    [InlineData(Junk, "", DeviceIdState.Unreadable, null, Junk, "")]
    public void The_id_is_read_or_recovered_and_unreadable_files_are_left_alone(
        string? file, string? backup, DeviceIdState state, string? id, string? fileAfter, string? backupAfter)
    {
        Faults.Expect("cannot be read from");
        Write(DeviceId.FileName, file);
        Write(DeviceId.BackupName, backup);
        using var cap = Log.Capture();

        var loaded = DeviceId.Load(folder.Path);

        Assert.Equal((state, id), (loaded.State, loaded.Value));
        Assert.Equal(fileAfter, Main?.TrimEnd('\n'));
        Assert.Equal(backupAfter, Backup?.TrimEnd('\n'));
        Assert.Equal(state != DeviceIdState.Unreadable, loaded.IsStored);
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
        Assert.NotEqual(first.Value, DeviceId.Load(folder["elsewhere"]).Value);
    }

    [Fact]
    public void Games_that_make_a_fresh_profiles_id_at_once_all_get_the_first_one_written()
    {
        for (var round = 0; round < 20; round++)
        {
            var profile = folder["race" + round];
            var ids = new DeviceId[6];
            Parallel.For(0, ids.Length, i => ids[i] = DeviceId.Load(profile));

            Assert.Single(ids.Select(id => id.Value).Distinct());
            Assert.Single(ids, id => id.State == DeviceIdState.Created);
            Assert.Equal(ids[0].Value, File.ReadAllText(Path.Combine(profile, DeviceId.BackupName)).Trim());
        }
    }

    [Fact]
    public void Starting_over_keeps_the_unreadable_files_and_only_works_when_the_id_is_lost()
    {
        Faults.Expect("cannot be read from");
        Write(DeviceId.FileName, Junk);
        var lost = DeviceId.Load(folder.Path);

        Assert.True(lost.StartOver());

        Assert.Equal(DeviceIdState.Created, lost.State);
        Assert.Equal(lost.Value, Main!.Trim());
        Assert.Single(Directory.GetFiles(folder.Path, DeviceId.FileName + ".lost-*"), f => File.ReadAllText(f) == Junk);
        Assert.False(DeviceId.Load(folder.Path).StartOver());
    }
}

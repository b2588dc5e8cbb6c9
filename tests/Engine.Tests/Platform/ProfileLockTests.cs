/*
 * Takes the profile lock against real files in a temporary folder and reads the two results of
 * TryTake together. A lock means success; no lock and no message means another holder has it; no
 * lock with a message means the folder cannot be used, and the message names the path at fault.
 * The wording for failures that are hard to provoke is checked by handing exceptions straight to
 * WhatIsWrong.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>One game per profile: the lock is held, let go, taken over from a game that died, and refused by a folder that cannot hold it.</summary>
public sealed class ProfileLockTests : IDisposable
{
    private readonly TempFolder folder = new();

    public void Dispose() => folder.Dispose();

    [Fact]
    public void A_held_lock_turns_a_second_taker_away_until_it_is_let_go()
    {
        var data = folder["data/game"];
        using (var first = ProfileLock.TryTake(data, out var unusable))
        {
            Assert.NotNull(first);
            Assert.Null(unusable);

            // The first lock is still held here, so this attempt yields neither a lock nor a
            // complaint: a busy profile is not an unusable folder. Leaving the using block lets
            // the lock go, and the next attempt succeeds.
            Assert.Null(ProfileLock.TryTake(data, out var second));
            Assert.Null(second);
        }

        using var again = ProfileLock.TryTake(data, out var problem);
        Assert.NotNull(again);
        Assert.Null(problem);
        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(PrivateFiles.FileMode, File.GetUnixFileMode(Path.Combine(data, ProfileLock.FileName)));
            Assert.Equal(PrivateFiles.FolderMode, File.GetUnixFileMode(data));
        }
    }

    [Fact]
    public void A_lock_file_left_by_a_game_that_died_is_taken_over_as_it_stands()
    {
        var data = folder["data"];
        Directory.CreateDirectory(data);
        var path = Path.Combine(data, ProfileLock.FileName);
        File.WriteAllText(path, "stale");

        using (var taken = ProfileLock.TryTake(data, out var unusable))
        {
            Assert.NotNull(taken);
            Assert.Null(unusable);
        }

        // A lock file that merely exists does not count as held, and taking it must leave its
        // content alone. The text is read after the lock has been let go.
        Assert.Equal("stale", File.ReadAllText(path));
    }

    /// <summary>
    /// The lock is asked for in data/game each time. In the first case the plain file is its
    /// parent, data, so the message must name data and not the folder asked for. In the last case
    /// the lock file's own path is taken by a folder.
    /// </summary>
    [Theory]
    [InlineData("data", null, " 是一个文件，不是文件夹")]
    [InlineData("data/game", null, " 是一个文件，不是文件夹")]
    [InlineData(null, "data/game/" + ProfileLock.FileName, " 是一个文件夹，游戏的锁文件放不进去")]
    public void A_folder_that_cannot_hold_the_lock_is_refused_naming_the_path_at_fault_and_is_left_as_it_was(string? file, string? dir, string told)
    {
        // Exactly one of file and dir is set in each case; it gives the path to block and decides
        // whether a file or a folder blocks it.
        var atFault = folder[file ?? dir!];
        Directory.CreateDirectory(Path.GetDirectoryName(atFault)!);
        if (file is not null)
        {
            File.WriteAllText(atFault, "");
        }
        else
        {
            Directory.CreateDirectory(atFault);
        }

        // Listed once the obstacle is in place, so a refused attempt that leaves even an empty
        // folder behind fails the comparison below.
        var before = Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories);

        using var taken = ProfileLock.TryTake(folder["data/game"], out var unusable);

        Assert.Null(taken);
        Assert.Equal(atFault + told, unusable);
        Assert.Equal(before, Directory.GetFileSystemEntries(folder.Path, "*", SearchOption.AllDirectories));
    }

    [Fact]
    public void A_folder_refused_for_its_mode_or_a_read_only_mount_is_told_so_and_another_failure_by_its_own_words()
    {
        // Root writes through any mode and a read-only mount needs privileges: the errors as the system gives them.
        var data = folder["data"];
        var path = Path.Combine(data, ProfileLock.FileName);
        Assert.Equal(data + " 不可写（只读或没有权限）", ProfileLock.WhatIsWrong(data, path, new UnauthorizedAccessException()));
        // The number becomes the exception's HResult. With 30 the read-only error gets the same
        // wording as a missing permission, while 28 below falls through to the exception's own
        // message.
        Assert.Equal(data + " 不可写（只读或没有权限）", ProfileLock.WhatIsWrong(data, path, new IOException("Read-only file system", 30)));
        Assert.Equal(data + " 无法写入：No space left on device", ProfileLock.WhatIsWrong(data, path, new IOException("No space left on device", 28)));
    }
}

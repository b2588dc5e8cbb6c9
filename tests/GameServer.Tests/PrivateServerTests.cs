/*
 * Drives PrivateServer through its public calls: EnsureAsync returns the path of a socket with a
 * server behind it, starting one only if no other instance serves the same data folder. Profile
 * builds the instances and records them for disposal, and GuestAsync logs in over the returned
 * socket to prove that a server really answers there. Tests of socket placement use a data path
 * too long for a socket, which forces the choice of a runtime folder. Tests of ownership and file
 * modes return early on platforms that cannot show them.
 */
using System.Net.Sockets;
using GameServer.Hosting;
using Microsoft.Data.Sqlite;
using Wire;

namespace GameServer.Tests;

/// <summary>Each profile's bundled server: on a socket only its user can open, shared by the profile's games, apart from every other profile.</summary>
public sealed class PrivateServerTests : IDisposable
{
    private const UnixFileMode OwnerOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute;
    private const UnixFileMode OwnerOnlyFile = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode Open = OwnerOnlyFolder | UnixFileMode.GroupRead | UnixFileMode.GroupWrite | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherWrite | UnixFileMode.OtherExecute;
    private const string AnotherUsers = "another user's folder";
    /// <summary>
    /// User id handed to chown, so that a folder stops belonging to the user running the tests.
    /// </summary>
    private const int Nobody = 65534;

    private readonly string root = Directory.CreateTempSubdirectory("private-server").FullName;
    private readonly List<IDisposable> owned = [];

    public void Dispose()
    {
        // Newest first, and before the folder is deleted, since running servers keep their socket,
        // lock and store beneath it.
        foreach (var item in Enumerable.Reverse(owned))
        {
            item.Dispose();
        }

        Directory.Delete(root, recursive: true);
    }

    /// <summary>
    /// The data folder is tried first. A length of 20 gives a 22-character path with room for the
    /// socket name within 100 bytes; 120 gives 122 and cannot fit. The runtime folder then serves
    /// at 12 characters, but at 92 it leaves only 8 for everything after it.
    /// </summary>
    [Theory]
    // data folder length, runtime folder (null: none, or its length) → where the socket goes
    [InlineData(20, null, "data")]
    [InlineData(120, 10, "runtime")]
    [InlineData(120, null, "too long")]
    [InlineData(120, 90, "too long")]
    public void The_socket_goes_where_its_path_fits_and_a_path_that_fits_nowhere_is_named_as_too_long(int dataLength, int? runtimeLength, string expected)
    {
        var data = "/d" + new string('d', dataLength);
        var runtime = runtimeLength is { } n ? "/r" + new string('r', n) : null;

        if (expected == "too long")
        {
            var failure = Assert.Throws<PathTooLongException>(() => PrivateServer.SocketPathFor(data, runtime));
            // The message has to tell the user what to change: the missing variable, or the
            // runtime folder that is itself too long.
            Assert.Contains(runtime is null ? "XDG_RUNTIME_DIR is not set" : runtime, failure.Message);
            return;
        }

        var socket = PrivateServer.SocketPathFor(data, runtime);
        Assert.StartsWith(expected == "data" ? data : runtime!, socket);
        // The limit counts UTF-8 bytes, not characters, so a path with accented letters fills up
        // sooner.
        Assert.True(System.Text.Encoding.UTF8.GetByteCount(socket) <= 100);
        // The constructor throws when a path exceeds the platform's own limit, so this checks the
        // 100 bytes against the real one.
        _ = new UnixDomainSocketEndPoint(socket);
    }

    [Theory]
    // what stands at $XDG_RUNTIME_DIR/mazeboard before the start → whether the socket goes into it
    [InlineData("nothing", true)]
    [InlineData("our folder, open to all", true)]
    [InlineData("another user's folder", false)]
    [InlineData("a link to our own folder", false)]
    [InlineData("a file", false)]
    public async Task A_long_data_path_puts_the_socket_in_the_runtime_folder_only_when_that_is_ours(string there, bool used)
    {
        if (!OperatingSystem.IsLinux() || (there == AnotherUsers && Environment.UserName != "root"))
        {
            // Only root can make a folder of another user; only Linux tells a folder's owner.
            return;
        }

        var runtime = Runtime();
        var shared = Path.Combine(runtime, ServerPaths.GameFolder);
        switch (there)
        {
            case "our folder, open to all":
                Directory.CreateDirectory(shared, Open);
                // The mode given to CreateDirectory is cut down by the process umask; setting it
                // again makes the folder truly open to all.
                File.SetUnixFileMode(shared, Open);
                break;
            case AnotherUsers:
                Directory.CreateDirectory(shared, Open);
                File.SetUnixFileMode(shared, Open);
                Chown(shared, Nobody);
                break;
            case "a link to our own folder":
                Directory.CreateDirectory(Path.Combine(root, "elsewhere"), OwnerOnlyFolder);
                File.CreateSymbolicLink(shared, Path.Combine(root, "elsewhere"));
                break;
            case "a file":
                await File.WriteAllTextAsync(shared, "");
                break;
        }

        // Capture has to begin before EnsureAsync, which logs the warning about a folder it passes
        // over.
        using var log = Engine.Diagnostics.Log.Capture();
        var profile = LongProfile(runtime);
        var socket = await profile.EnsureAsync();

        Assert.NotNull(await GuestAsync(socket, "device-1"));
        var folder = Path.GetDirectoryName(socket)!;
        if (used)
        {
            Assert.Equal(shared, folder);
        }
        else
        {
            // A folder of the profile's own beside it.
            Assert.Equal(runtime, Path.GetDirectoryName(folder));
            Assert.StartsWith(shared + "-", folder, StringComparison.Ordinal);
        }

        // Holds for a folder that was already there too: one of ours that stood open to all is
        // narrowed to its owner before use.
        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(folder));
        Assert.Null(new DirectoryInfo(folder).LinkTarget);
        // The profile's own folder name begins with the shared path, so lines naming either are
        // counted. A folder in use is not mentioned at all, while one passed over gets exactly one
        // line, a warning.
        var told = log.Entries.Where(e => e.Message.Contains(shared, StringComparison.Ordinal)).ToList();
        Assert.Equal(used ? 0 : 1, told.Count);
        Assert.All(told, e => Assert.Equal(Engine.Diagnostics.LogLevel.Warning, e.Level));
        if (there == AnotherUsers)
        {
            // Another user's folder is left as it was found: the same mode, and nothing created
            // inside.
            Assert.Equal(Open, File.GetUnixFileMode(shared));
            Assert.Empty(Directory.EnumerateFileSystemEntries(shared));
        }
    }

    [Fact]
    public async Task The_profiles_own_runtime_folder_is_found_again_and_replaced_once_it_is_not_ours()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var runtime = Runtime();
        // A plain file where the shared folder would go forces the profile to make a folder of its
        // own.
        await File.WriteAllTextAsync(Path.Combine(runtime, ServerPaths.GameFolder), "");
        var first = LongProfile(runtime);
        var own = await first.EnsureAsync();
        first.Dispose();

        // The next start of the profile, and a game that only dials it, use the same folder.
        var next = LongProfile(runtime);
        Assert.Equal(own, await next.EnsureAsync());
        // This instance asks while the one before still runs, so it finds the folder by itself and
        // gets the same socket path.
        Assert.Equal(own, await LongProfile(runtime).EnsureAsync());
        next.Dispose();

        if (Environment.UserName == "root")
        {
            // Its folder now another user's: the profile takes a new one and leaves that one alone.
            Chown(Path.GetDirectoryName(own)!, Nobody);
            var after = LongProfile(runtime);
            var socket = await after.EnsureAsync();
            Assert.NotEqual(Path.GetDirectoryName(own), Path.GetDirectoryName(socket));
            Assert.NotNull(await GuestAsync(socket, "device-1"));
        }
    }

    [Fact]
    public async Task A_runtime_folder_where_no_folder_of_ours_can_be_made_fails_the_start_naming_it()
    {
        if (!OperatingSystem.IsLinux())
        {
            return;
        }

        var runtime = Path.Combine(root, "run");
        // A file stands where the runtime folder should be, so neither the shared folder nor one
        // of the profile's own can be created beneath it.
        await File.WriteAllTextAsync(runtime, "not a folder");

        var failure = await Assert.ThrowsAsync<IOException>(() => LongProfile(runtime).EnsureAsync());

        Assert.Contains("no folder of this user's own", failure.Message, StringComparison.Ordinal);
        Assert.Contains(runtime, failure.Message, StringComparison.Ordinal);
    }

    [Fact]
    public async Task Two_profiles_at_once_each_keep_only_their_own_account()
    {
        var first = Profile("one");
        var second = Profile("two");

        var firstGuid = await GuestAsync(await first.EnsureAsync(), "device-one");
        var secondGuid = await GuestAsync(await second.EnsureAsync(), "device-two");

        // Both are non-null, so each profile hosts its own server and neither dials the other's.
        Assert.NotNull(first.Running);
        Assert.NotNull(second.Running);
        Assert.NotEqual(first.SocketPath, second.SocketPath);
        // Reads the stores directly: a login that reached the wrong server would show up as a
        // missing or an extra guid.
        Assert.Equal([firstGuid], Accounts(first.DataDirectory));
        Assert.Equal([secondGuid], Accounts(second.DataDirectory));
    }

    [Fact]
    public async Task A_second_game_of_the_profile_shares_the_server_and_takes_it_over_when_the_first_quits()
    {
        var folder = Path.Combine(root, "shared");
        Directory.CreateDirectory(folder);

        // A crash left its socket behind: it must not stop the next start.
        await File.WriteAllTextAsync(Path.Combine(folder, PrivateServer.SocketName), "");
        // Two instances with one name share a data folder, just as two games of the same profile
        // do.
        var first = Profile("shared");
        var second = Profile("shared");

        var guid = await GuestAsync(await first.EnsureAsync(), "device-1");
        Assert.Equal(guid, await GuestAsync(await second.EnsureAsync(), "device-1"));
        // Running stays null in an instance that only uses a server hosted by another.
        Assert.Null(second.Running);

        first.Dispose();
        // The socket's host is gone, so this call has to start a server in the second instance.
        // Getting the same guid shows that it opened the same store.
        Assert.Equal(guid, await GuestAsync(await second.EnsureAsync(), "device-1"));
        Assert.NotNull(second.Running);
    }

    [Fact]
    public async Task The_folder_socket_lock_and_store_are_the_owners_alone()
    {
        if (OperatingSystem.IsWindows())
        {
            return;
        }

        var folder = Path.Combine(root, "open");
        Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute);
        var profile = Profile("open");

        await GuestAsync(await profile.EnsureAsync(), "device-1");

        Assert.Equal(OwnerOnlyFolder, File.GetUnixFileMode(folder));
        var files = Directory.GetFiles(folder).Select(Path.GetFileName).ToList();
        // The listing is taken while the server runs, when the write-ahead log exists. Further
        // files may be present, and the loop below holds them to the same mode.
        Assert.Superset(new HashSet<string?> { PrivateServer.SocketName, PrivateServer.LockName, "game.db", "game.db-wal" }, files.ToHashSet());
        foreach (var name in files)
        {
            Assert.True(OwnerOnlyFile == File.GetUnixFileMode(Path.Combine(folder, name!)), name + " is " + File.GetUnixFileMode(Path.Combine(folder, name!)));
        }
    }

    // A runtime folder as a shared machine has one: anyone may make a folder in it, only the owner remove it.
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    private string Runtime()
    {
        var runtime = Path.Combine(root, "run");
        Directory.CreateDirectory(runtime);
        // Set apart from the creation because the umask would otherwise drop some of the bits.
        File.SetUnixFileMode(runtime, Open | UnixFileMode.StickyBit);
        return runtime;
    }

    // A data folder whose socket path is too long to stay in it.
    private PrivateServer LongProfile(string runtime) => Profile(new string('d', 100), runtime);

    private static void Chown(string path, int user)
    {
        using var chown = global::Tests.Host.ChildProcess.StartTool(new System.Diagnostics.ProcessStartInfo("chown", [user.ToString(System.Globalization.CultureInfo.InvariantCulture), path]));
        // A chown that hangs fails the test after 30 seconds, and the exit code check stops a
        // refused one from passing as a change of owner.
        Assert.True(chown.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, chown.ExitCode);
    }

    private PrivateServer Profile(string name, string? runtime = null)
    {
        var profile = new PrivateServer(Path.Combine(root, name), new ServerOptions { PassPhrase = ServerFixture.PassPhrase, ConsoleLog = false, Log = global::Tests.Host.ServerLines.Writer, RuntimeDirectory = runtime });
        // Recorded at once, so Dispose also stops servers of tests that fail halfway. Tests that
        // dispose an instance themselves have it disposed a second time here.
        owned.Add(profile);
        return profile;
    }

    private static async Task<string> GuestAsync(string socketPath, string deviceId)
    {
        // The callback dials the socket whatever host the address names; the base URL only gives
        // HttpClient an absolute address to work with.
        using var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (_, cancellation) =>
            {
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await socket.ConnectAsync(new UnixDomainSocketEndPoint(socketPath), cancellation);
                // The stream owns the socket, so closing the HTTP connection closes it too.
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        // The body is enciphered with the pass phrase that Profile gives the server, and the reply
        // is deciphered with the same one.
        using var form = new FormUrlEncodedContent([new("data", DataCipher.Encipher("{\"imei\":\"" + deviceId + "\"}", ServerFixture.PassPhrase))]);
        using var response = await http.PostAsync(DefaultServer.BaseUrl + ServerRoutes.LoginGuest, form);
        var reply = new Reply(response.StatusCode, DataCipher.Decipher(await response.Content.ReadAsStringAsync(), ServerFixture.PassPhrase));
        return reply.Data.GetProperty("guid").GetString()!;
    }

    private static string[] Accounts(string folder)
    {
        // Read-only, as a server may have the store open. Without pooling the file is closed on
        // return, so no idle connection holds it when the folder is deleted.
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(folder, "game.db") + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // group_concat gives NULL for an empty table, which would break the cast to string;
        // COALESCE makes it an empty string, and the split then yields no accounts.
        command.CommandText = "SELECT COALESCE(group_concat(guid, ' '), '') FROM accounts";
        return ((string)command.ExecuteScalar()!).Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }
}

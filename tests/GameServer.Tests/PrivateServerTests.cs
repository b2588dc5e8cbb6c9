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

    private readonly string root = Directory.CreateTempSubdirectory("private-server").FullName;
    private readonly List<IDisposable> owned = [];

    public void Dispose()
    {
        foreach (var item in Enumerable.Reverse(owned))
        {
            item.Dispose();
        }

        Directory.Delete(root, recursive: true);
    }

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
            Assert.Contains(runtime is null ? "XDG_RUNTIME_DIR is not set" : runtime, failure.Message);
            return;
        }

        var socket = PrivateServer.SocketPathFor(data, runtime);
        Assert.StartsWith(expected == "data" ? data : runtime!, socket);
        Assert.True(System.Text.Encoding.UTF8.GetByteCount(socket) <= 100);
        _ = new UnixDomainSocketEndPoint(socket);
    }

    [Fact]
    public async Task Two_profiles_at_once_each_keep_only_their_own_account()
    {
        var first = Profile("one");
        var second = Profile("two");

        var firstGuid = await GuestAsync(await first.EnsureAsync(), "device-one");
        var secondGuid = await GuestAsync(await second.EnsureAsync(), "device-two");

        Assert.NotNull(first.Running);
        Assert.NotNull(second.Running);
        Assert.NotEqual(first.SocketPath, second.SocketPath);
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
        var first = Profile("shared");
        var second = Profile("shared");

        var guid = await GuestAsync(await first.EnsureAsync(), "device-1");
        Assert.Equal(guid, await GuestAsync(await second.EnsureAsync(), "device-1"));
        Assert.Null(second.Running);

        first.Dispose();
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
        Assert.Superset(new HashSet<string?> { PrivateServer.SocketName, PrivateServer.LockName, "game.db", "game.db-wal" }, files.ToHashSet());
        foreach (var name in files)
        {
            Assert.True(OwnerOnlyFile == File.GetUnixFileMode(Path.Combine(folder, name!)), name + " is " + File.GetUnixFileMode(Path.Combine(folder, name!)));
        }
    }

    private PrivateServer Profile(string name)
    {
        var profile = new PrivateServer(Path.Combine(root, name), new ServerOptions { PassPhrase = ServerFixture.PassPhrase, ConsoleLog = false });
        owned.Add(profile);
        return profile;
    }

    private static async Task<string> GuestAsync(string socketPath, string deviceId)
    {
        using var http = new HttpClient(new SocketsHttpHandler
        {
            ConnectCallback = async (_, cancellation) =>
            {
                var socket = new Socket(AddressFamily.Unix, SocketType.Stream, ProtocolType.Unspecified);
                await socket.ConnectAsync(new UnixDomainSocketEndPoint(socketPath), cancellation);
                return new NetworkStream(socket, ownsSocket: true);
            },
        });
        using var form = new FormUrlEncodedContent([new("data", DataCipher.Encipher("{\"imei\":\"" + deviceId + "\"}", ServerFixture.PassPhrase))]);
        using var response = await http.PostAsync(DefaultServer.BaseUrl + ServerRoutes.LoginGuest, form);
        var reply = new Reply(response.StatusCode, DataCipher.Decipher(await response.Content.ReadAsStringAsync(), ServerFixture.PassPhrase));
        return reply.Data.GetProperty("guid").GetString()!;
    }

    private static string[] Accounts(string folder)
    {
        using var connection = new SqliteConnection("Data Source=" + Path.Combine(folder, "game.db") + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT COALESCE(group_concat(guid, ' '), '') FROM accounts";
        return ((string)command.ExecuteScalar()!).Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }
}

using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>
/// The server's SQLite file. Reads run side by side on pooled connections; writes go to one writer
/// that commits the writes waiting together as one transaction, so many saves share one disk sync.
/// Each write is still stored whole or not at all, and its task completes only once its group's
/// commit is on disk.
/// </summary>
internal sealed class Database : IDisposable
{
    public const string FileName = "game.db";

    private readonly string connectionString;
    private readonly GroupCommitWriter writer;

    public Database(string dataDirectory)
    {
        Directory.CreateDirectory(dataDirectory);
        FilePath = Path.Combine(dataDirectory, FileName);
        connectionString = new SqliteConnectionStringBuilder
        {
            DataSource = FilePath,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Cache = SqliteCacheMode.Private,
            Pooling = true,
            DefaultTimeout = 30,
        }.ToString();
        using (var connection = Open())
        {
            Schema.Apply(connection);
        }

        writer = new GroupCommitWriter(Open());
    }

    public string FilePath { get; }

    public T Read<T>(Func<SqliteConnection, T> read)
    {
        using var connection = Open();
        return read(connection);
    }

    public Task<T> WriteAsync<T>(Func<SqliteConnection, SqliteTransaction, T> write) => writer.WriteAsync(write);

    public void Dispose()
    {
        writer.Dispose();
        SqliteConnection.ClearAllPools();
    }

    private SqliteConnection Open()
    {
        var connection = new SqliteConnection(connectionString);
        connection.Open();
        return connection;
    }
}

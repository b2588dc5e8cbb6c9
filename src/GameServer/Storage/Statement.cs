using System.Runtime.CompilerServices;
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>
/// A command for one statement. On a connection that keeps its statements (the writer's) the same
/// command comes back for the same text, already prepared, so a save does not parse its SQL again;
/// on any other connection it is a new command, disposed with the statement.
/// </summary>
internal readonly struct Statement : IDisposable
{
    private static readonly ConditionalWeakTable<SqliteConnection, Dictionary<string, SqliteCommand>> Kept = new();

    private readonly bool owned;

    private Statement(SqliteCommand command, bool owned)
    {
        Command = command;
        this.owned = owned;
    }

    public SqliteCommand Command { get; }

    /// <summary>Makes <paramref name="connection"/> keep its statements until <see cref="Forget"/>; one thread at a time must use it.</summary>
    public static void Keep(SqliteConnection connection) => Kept.AddOrUpdate(connection, new Dictionary<string, SqliteCommand>(StringComparer.Ordinal));

    public static void Forget(SqliteConnection connection)
    {
        if (Kept.TryGetValue(connection, out var commands))
        {
            Kept.Remove(connection);
            foreach (var command in commands.Values)
            {
                command.Dispose();
            }
        }
    }

    /// <summary>The command for <paramref name="sql"/> in <paramref name="transaction"/>, with no parameters set.</summary>
    public static Statement Of(SqliteConnection connection, SqliteTransaction? transaction, string sql)
    {
        if (!Kept.TryGetValue(connection, out var commands))
        {
            var fresh = connection.CreateCommand();
            fresh.Transaction = transaction;
            fresh.CommandText = sql;
            return new Statement(fresh, owned: true);
        }

        if (!commands.TryGetValue(sql, out var command))
        {
            command = connection.CreateCommand();
            command.Transaction = transaction;
            command.CommandText = sql;
            command.Prepare();
            commands.Add(sql, command);
        }

        // The prepared statement outlives its parameters: only the values of this use are bound.
        command.Parameters.Clear();
        command.Transaction = transaction;
        return new Statement(command, owned: false);
    }

    public void Dispose()
    {
        if (owned)
        {
            Command.Dispose();
        }
    }
}

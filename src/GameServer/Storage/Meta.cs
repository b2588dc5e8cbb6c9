/*
 * Keeps single text values under a key in the meta table, with null standing for a key never set.
 */
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

internal static class Meta
{
    public const string Day = "day";

    public static string? Get(SqliteConnection connection, string key, SqliteTransaction? transaction = null)
    {
        using var statement = Statement.Of(connection, transaction, "SELECT value FROM meta WHERE key = $key");
        var command = statement.Command;
        command.Parameters.AddWithValue("$key", key);
        // With no row ExecuteScalar returns null, which the cast passes on.
        return command.ExecuteScalar() as string;
    }

    public static void Set(SqliteConnection connection, SqliteTransaction transaction, string key, string value)
    {
        // The first call for a key inserts it; later ones replace its value, so keys stay unique.
        using var statement = Statement.Of(connection, transaction, "INSERT INTO meta (key, value) VALUES ($key, $value) ON CONFLICT (key) DO UPDATE SET value = excluded.value");
        var command = statement.Command;
        command.Parameters.AddWithValue("$key", key);
        command.Parameters.AddWithValue("$value", value);
        command.ExecuteNonQuery();
    }
}

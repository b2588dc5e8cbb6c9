/*
 * Stores each account's records as JSON text, one row per guid and kind, without looking inside
 * the text. Callers do the parsing and writing of JSON, and name the kind with a RecordKind
 * constant.
 */
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

internal static class RecordRows
{
    public static string? Load(SqliteConnection connection, string guid, string kind, SqliteTransaction? transaction = null)
    {
        using var statement = Statement.Of(connection, transaction, "SELECT json FROM records WHERE guid = $guid AND kind = $kind");
        var command = statement.Command;
        command.Parameters.AddWithValue("$guid", guid);
        command.Parameters.AddWithValue("$kind", kind);
        // Null means that the account has never saved this kind.
        return command.ExecuteScalar() as string;
    }

    /// <summary>
    /// Reads every row into a list before returning. DayRollover saves records of the same kind
    /// while it walks the result, so the reader must be closed before the first of those writes.
    /// </summary>
    public static List<(string Guid, string Json)> LoadAll(SqliteConnection connection, SqliteTransaction transaction, string kind)
    {
        using var statement = Statement.Of(connection, transaction, "SELECT guid, json FROM records WHERE kind = $kind");
        var command = statement.Command;
        command.Parameters.AddWithValue("$kind", kind);
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string)>();
        while (reader.Read())
        {
            rows.Add((reader.GetString(0), reader.GetString(1)));
        }

        return rows;
    }

    public static void Save(SqliteConnection connection, SqliteTransaction transaction, string guid, string kind, string json)
    {
        // The conflict target is the table's primary key, so a second save of a kind replaces the
        // whole text and merges nothing.
        using var statement = Statement.Of(connection, transaction, """
            INSERT INTO records (guid, kind, json) VALUES ($guid, $kind, $json)
            ON CONFLICT (guid, kind) DO UPDATE SET json = excluded.json
            """);
        var command = statement.Command;
        command.Parameters.AddWithValue("$guid", guid);
        command.Parameters.AddWithValue("$kind", kind);
        command.Parameters.AddWithValue("$json", json);
        command.ExecuteNonQuery();
    }
}

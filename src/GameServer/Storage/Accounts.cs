/*
 * Finds, creates and updates rows of the accounts table, where an account has a fixed guid, a
 * login key that can change and a numeric show id. Both lookups go through one query helper and
 * give null when no row matches. The writing methods need the caller's transaction and leave the
 * commit to it, so an account can be stored together with its other rows or not at all.
 */
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

internal static class Accounts
{
    /// <summary>
    /// Used only while the table is empty: MAX is then NULL and COALESCE falls back to 100001, so
    /// the next account gets 100002.
    /// </summary>
    private const long FirstShowId = 100001;

    public static AccountRow? Find(SqliteConnection connection, string guid, SqliteTransaction? transaction = null) =>
        Query(connection, transaction, "SELECT guid, show_id, is_first_login, last_offline_time FROM accounts WHERE guid = $key", guid);

    public static AccountRow? FindByLoginKey(SqliteConnection connection, SqliteTransaction transaction, string loginKey) =>
        Query(connection, transaction, "SELECT guid, show_id, is_first_login, last_offline_time FROM accounts WHERE login_key = $key", loginKey);

    /// <summary>
    /// The show id is picked inside the INSERT itself, so no other write can take the same number
    /// in between. A guid or login key that already exists breaks a uniqueness constraint and
    /// throws.
    /// </summary>
    public static AccountRow Insert(SqliteConnection connection, SqliteTransaction transaction, string guid, string loginKey, long now)
    {
        using var statement = Statement.Of(connection, transaction, """
            INSERT INTO accounts (guid, login_key, show_id, is_first_login, last_offline_time, created)
            VALUES ($guid, $key, (SELECT COALESCE(MAX(show_id) + 1, $first) FROM accounts), 1, 0, $now)
            RETURNING show_id
            """);
        var command = statement.Command;
        command.Parameters.AddWithValue("$guid", guid);
        command.Parameters.AddWithValue("$key", loginKey);
        command.Parameters.AddWithValue("$first", FirstShowId);
        command.Parameters.AddWithValue("$now", now);
        var showId = (long)command.ExecuteScalar()!;
        // Repeats the 1 and 0 written by the SQL above; change both together.
        return new AccountRow(guid, showId, true, 0);
    }

    /// <summary>
    /// A guid without an account updates no row, and the caller is not told.
    /// </summary>
    public static void MarkSaved(SqliteConnection connection, SqliteTransaction transaction, string guid, bool isFirstLogin, long now)
    {
        using var statement = Statement.Of(connection, transaction, "UPDATE accounts SET is_first_login = $first, last_offline_time = $now WHERE guid = $guid");
        var command = statement.Command;
        command.Parameters.AddWithValue("$first", isFirstLogin ? 1 : 0);
        command.Parameters.AddWithValue("$now", now);
        command.Parameters.AddWithValue("$guid", guid);
        command.ExecuteNonQuery();
    }

    /// <summary>Moves an account to a new login key unless that key already has one; says whether it moved.</summary>
    public static bool ChangeLoginKey(SqliteConnection connection, SqliteTransaction transaction, string from, string to)
    {
        // login_key is unique, so the count is 1 or 0. It is 0 when no account has the old key,
        // and also when both keys are equal, because the account itself then satisfies the EXISTS.
        using var statement = Statement.Of(connection, transaction, "UPDATE accounts SET login_key = $to WHERE login_key = $from AND NOT EXISTS (SELECT 1 FROM accounts WHERE login_key = $to)");
        var command = statement.Command;
        command.Parameters.AddWithValue("$from", from);
        command.Parameters.AddWithValue("$to", to);
        return command.ExecuteNonQuery() == 1;
    }

    /// <summary>
    /// Reads columns by position, so each SELECT passed in must keep the order guid, show_id,
    /// is_first_login, last_offline_time and name its parameter $key.
    /// </summary>
    private static AccountRow? Query(SqliteConnection connection, SqliteTransaction? transaction, string sql, string key)
    {
        using var statement = Statement.Of(connection, transaction, sql);
        var command = statement.Command;
        command.Parameters.AddWithValue("$key", key);
        using var reader = command.ExecuteReader();
        return reader.Read()
            ? new AccountRow(reader.GetString(0), reader.GetInt64(1), reader.GetInt64(2) != 0, reader.GetInt64(3))
            : null;
    }
}

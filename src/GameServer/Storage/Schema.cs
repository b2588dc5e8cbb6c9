/*
 * Creates the tables and index that the storage classes query. Database applies it on each start,
 * before it opens the writer's connection, so later statements can count on the tables being
 * there.
 */
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

internal static class Schema
{
    /// <summary>
    /// IF NOT EXISTS leaves existing tables and their rows alone, so a column added here does not
    /// reach a database file that already has the table. WAL lets readers go on while the writer
    /// commits.
    /// </summary>
    private const string Create = """
        PRAGMA journal_mode = WAL;
        CREATE TABLE IF NOT EXISTS meta (
            key TEXT PRIMARY KEY,
            value TEXT NOT NULL);
        CREATE TABLE IF NOT EXISTS accounts (
            guid TEXT PRIMARY KEY,
            login_key TEXT NOT NULL UNIQUE,
            show_id INTEGER NOT NULL UNIQUE,
            is_first_login INTEGER NOT NULL,
            last_offline_time INTEGER NOT NULL,
            created INTEGER NOT NULL);
        CREATE TABLE IF NOT EXISTS records (
            guid TEXT NOT NULL,
            kind TEXT NOT NULL,
            json TEXT NOT NULL,
            PRIMARY KEY (guid, kind));
        CREATE TABLE IF NOT EXISTS ranks (
            guid TEXT PRIMARY KEY,
            show_id INTEGER NOT NULL,
            fighting INTEGER NOT NULL,
            is_reward INTEGER NOT NULL,
            head_id INTEGER NOT NULL);
        CREATE INDEX IF NOT EXISTS ranks_by_fighting ON ranks (fighting DESC, show_id);
        CREATE TABLE IF NOT EXISTS yesterday (
            position INTEGER PRIMARY KEY,
            guid TEXT NOT NULL,
            show_id INTEGER NOT NULL,
            fighting INTEGER NOT NULL,
            head_id INTEGER NOT NULL);
        """;

    /// <summary>
    /// One call runs the whole batch. Call it outside a transaction, since SQLite cannot switch to
    /// WAL inside one.
    /// </summary>
    public static void Apply(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = Create;
        command.ExecuteNonQuery();
    }
}

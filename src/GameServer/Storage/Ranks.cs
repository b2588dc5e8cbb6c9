/*
 * Keeps the live ranking in the ranks table and a frozen copy of its top in the yesterday table.
 * An account's row is inserted once and then updated, and today's list is sorted from these rows
 * on each read. CloseDay, which DayRollover calls, replaces the frozen list and resets every
 * reward flag from it, where 0 means a reward is waiting and 1 means none is.
 */
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

internal static class Ranks
{
    /// <summary>
    /// Limits both today's list and the frozen one, and so also how many accounts get a reward.
    /// </summary>
    public const int ListLength = 10;

    /// <summary>
    /// guid is the primary key, so there is one row at most; null means the account has no rank
    /// row.
    /// </summary>
    public static RankRow? Find(SqliteConnection connection, string guid)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT guid, show_id, fighting, is_reward, head_id FROM ranks WHERE guid = $guid";
        command.Parameters.AddWithValue("$guid", guid);
        return ReadAll(command).FirstOrDefault();
    }

    public static void Insert(SqliteConnection connection, SqliteTransaction transaction, string guid, long showId)
    {
        // A new account has no reward waiting: it was on nobody's list yesterday.
        using var statement = Statement.Of(connection, transaction, "INSERT INTO ranks (guid, show_id, fighting, is_reward, head_id) VALUES ($guid, $show, 0, 1, 0)");
        var command = statement.Command;
        command.Parameters.AddWithValue("$guid", guid);
        command.Parameters.AddWithValue("$show", showId);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Overwrites all three values, so pass the current ones for those that should stay. It never
    /// creates a row: an unknown guid changes nothing.
    /// </summary>
    public static void Update(SqliteConnection connection, SqliteTransaction transaction, string guid, int fighting, int isReward, int headId)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        command.CommandText = "UPDATE ranks SET fighting = $fighting, is_reward = $reward, head_id = $head WHERE guid = $guid";
        command.Parameters.AddWithValue("$fighting", fighting);
        command.Parameters.AddWithValue("$reward", isReward);
        command.Parameters.AddWithValue("$head", headId);
        command.Parameters.AddWithValue("$guid", guid);
        command.ExecuteNonQuery();
    }

    public static List<RankRow> Today(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // Equal fighting is settled by the lower show id: 100001 comes before 100002. CloseDay
        // must sort the same way, or the frozen list would differ from the one shown.
        command.CommandText = "SELECT guid, show_id, fighting, is_reward, head_id FROM ranks ORDER BY fighting DESC, show_id LIMIT $n";
        command.Parameters.AddWithValue("$n", ListLength);
        return ReadAll(command);
    }

    public static List<RankRow> Yesterday(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        // The yesterday table has no reward column; the constant 0 fills the fourth place that
        // ReadAll expects.
        command.CommandText = "SELECT guid, show_id, fighting, 0, head_id FROM yesterday ORDER BY position";
        return ReadAll(command);
    }

    /// <summary>Freezes today's order as yesterday's list and sets who has a reward waiting.</summary>
    public static void CloseDay(SqliteConnection connection, SqliteTransaction transaction)
    {
        using var command = connection.CreateCommand();
        command.Transaction = transaction;
        // The order matters: old rows go first because positions start at 1 again and are the
        // primary key, and the flags come last because they read the new list. With 12 ranked
        // accounts, positions 1 to 10 are stored and those accounts get 0, while the other two get
        // 1.
        command.CommandText = """
            DELETE FROM yesterday;
            INSERT INTO yesterday (position, guid, show_id, fighting, head_id)
                SELECT ROW_NUMBER() OVER (ORDER BY fighting DESC, show_id), guid, show_id, fighting, head_id
                FROM ranks ORDER BY fighting DESC, show_id LIMIT $n;
            UPDATE ranks SET is_reward = CASE WHEN guid IN (SELECT guid FROM yesterday) THEN 0 ELSE 1 END;
            """;
        command.Parameters.AddWithValue("$n", ListLength);
        command.ExecuteNonQuery();
    }

    /// <summary>
    /// Columns are read by position, so every SELECT here must give guid, show id, fighting, reward
    /// flag and head id in that order.
    /// </summary>
    private static List<RankRow> ReadAll(SqliteCommand command)
    {
        using var reader = command.ExecuteReader();
        var rows = new List<RankRow>();
        while (reader.Read())
        {
            rows.Add(new RankRow(reader.GetString(0), reader.GetInt64(1), reader.GetInt32(2), reader.GetInt32(3), reader.GetInt32(4)));
        }

        return rows;
    }
}

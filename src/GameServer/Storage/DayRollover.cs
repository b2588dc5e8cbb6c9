using GameServer.Protocol;
using GameServer.Records;
using Microsoft.Data.Sqlite;

namespace GameServer.Storage;

/// <summary>
/// What a new calendar day changes. The client resets at most once per run, so the server applies
/// the day's resets itself, on the first request of the new day.
/// </summary>
internal static class DayRollover
{
    public static void Apply(SqliteConnection connection, SqliteTransaction transaction)
    {
        Rewrite<ShopInfos>(connection, transaction, RecordKind.Shop, shop =>
        {
            foreach (var info in shop.InfoDatas)
            {
                info.GetTimes = 0;
                info.LookTimes = 0;
            }
        });
        Rewrite<SignInData>(connection, transaction, RecordKind.Sign, sign =>
        {
            sign.TodayState = 0;

            // A finished cycle of seven starts again, so the client never reads past its sign table.
            if (sign.DayIndex > 6)
            {
                sign.DayIndex = 0;
            }
        });

        // The client builds a fresh day of tasks from an empty list; achievements stay.
        Rewrite<TaskDataInfos>(connection, transaction, RecordKind.Task, task => task.DailyTaskList.Clear());
        Ranks.CloseDay(connection, transaction);
    }

    private static void Rewrite<T>(SqliteConnection connection, SqliteTransaction transaction, string kind, Action<T> change)
        where T : class
    {
        foreach (var (guid, json) in RecordRows.LoadAll(connection, transaction, kind))
        {
            var record = RequestDecoder.Parse<T>(json);
            if (record is null)
            {
                continue;
            }

            change(record);
            RecordRows.Save(connection, transaction, guid, kind, WireJson.Write(record));
        }
    }
}

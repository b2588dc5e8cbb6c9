using System.Globalization;
using GameServer.Storage;

namespace GameServer.Service;

/// <summary>Notices the first request of a new local calendar day and applies the day's resets once.</summary>
internal sealed class DayKeeper(Database database, TimeProvider time)
{
    private string? knownDay;

    public string Today()
    {
        var local = TimeZoneInfo.ConvertTime(time.GetUtcNow(), time.LocalTimeZone);
        return local.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    public async Task EnsureTodayAsync()
    {
        var today = Today();
        if (today == Volatile.Read(ref knownDay))
        {
            return;
        }

        await database.WriteAsync((connection, transaction) =>
        {
            var stored = Meta.Get(connection, Meta.Day, transaction);

            // A clock set back never rolls the day back; a fresh store just starts counting.
            if (stored is not null && string.CompareOrdinal(today, stored) <= 0)
            {
                return 0;
            }

            if (stored is not null)
            {
                DayRollover.Apply(connection, transaction);
            }

            Meta.Set(connection, transaction, Meta.Day, today);
            return 0;
        }).ConfigureAwait(false);
        Volatile.Write(ref knownDay, today);
    }
}

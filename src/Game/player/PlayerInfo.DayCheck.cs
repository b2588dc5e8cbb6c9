using Engine.Timing;
using Game.Core;

namespace Game.Player;

public sealed partial class PlayerInfo
{
    private const float DayCheckPeriod = 10f;

    private DateTime referenceDay;
    private bool isReSetCurDay;

    /// <summary>
    /// The last result of the day check. Setting it true announces the new day and makes today the day
    /// the next check compares with, so every later change of date is announced as well.
    /// </summary>
    public bool IsReSetCurDay
    {
        get => isReSetCurDay;
        set
        {
            isReSetCurDay = value;
            if (!value)
            {
                return;
            }

            referenceDay = LocalToday();
            GlobalGameData.ResetData = true;
            EventManager.OnResetCurDayNotify.BroadCastEvent();
        }
    }

    private static DateTime LocalToday() => TimeZoneInfo.ConvertTime(Calendar.Now, Tools.LocalZone).Date;

    // A record without a login time (a fresh local one) counts from today rather than from 1970.
    private void StartDayCheck()
    {
        referenceDay = netRecord.curOnlineTime == 0
            ? LocalToday()
            : Tools.GetDateTime(netRecord.curOnlineTime.ToString(System.Globalization.CultureInfo.InvariantCulture)).Date;
        TimeMgr.Instance?.AddTask(DayCheckPeriod, true, CheckDay, false);
    }

    /// <summary>Ends the day check, when a newer profile takes this one's place.</summary>
    internal void StopDayCheck() => TimeMgr.Instance?.RemoveTask(CheckDay);

    // Whole dates are compared: the 5th of one month and the 5th of the next are different days.
    private void CheckDay()
    {
        if (LocalToday() != referenceDay)
        {
            IsReSetCurDay = true;
        }
        else
        {
            isReSetCurDay = false;
        }
    }
}

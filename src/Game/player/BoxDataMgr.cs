using Game.Core;
using Game.Tables;

namespace Game.Player;

/// <summary>
/// The timed gift box of a run: hidden for the waiting time, shown for the showing time, and so on,
/// counted in whole seconds on the timer tasks. Every box holds the same diamond reward.
/// </summary>
public sealed class BoxDataMgr : SingleDataMgr<BoxDataMgr>
{
    public const int BoxRewardId = 74002;
    public const int GetTimeId = 76001;
    public const int ShowTimeId = 76002;

    private readonly Action waitTick;
    private readonly Action showTick;
    private TimeTable? waitRow;
    private TimeTable? showRow;
    private int waitLeft;
    private int showLeft;

    public BoxDataMgr()
    {
        waitTick = WaitTick;
        showTick = ShowTick;
    }

    public RewardInfoData? RewardInfo { get; private set; }

    /// <summary>Whether the box is on offer now (what the last <c>OnIsShowBox</c> told).</summary>
    public bool IsShowBox { get; private set; }

    public void InitData()
    {
        var bag = TableManager.Instance?.GetTableById<RewardBagTable>(BoxRewardId);
        RewardInfo = new RewardInfoData(bag is null ? 0 : BagDraw.First(bag), -1);
        waitRow = TableManager.Instance?.GetTableById<TimeTable>(GetTimeId);
        showRow = TableManager.Instance?.GetTableById<TimeTable>(ShowTimeId);
        RestartCountdown();
        SetShow(false);
    }

    // A missing row or a time below a second would show and hide the box on every tick: the box is left out then.
    private static bool IsUsable(TimeTable? row) => row is { Time: >= 1 };

    private void RemoveTicks()
    {
        var timer = TimeMgr.Instance;
        timer?.RemoveTask(showTick);
        timer?.RemoveTask(waitTick);
    }

    private void RestartCountdown()
    {
        RemoveTicks();
        if (!IsUsable(waitRow) || !IsUsable(showRow))
        {
            return;
        }

        SetWaitTime(waitRow!.Time);
        TimeMgr.Instance?.AddTask(1f, true, waitTick, false);
    }

    private void WaitTick() => SetWaitTime(waitLeft - 1);

    private void SetWaitTime(int v)
    {
        waitLeft = v;
        if (v < 1)
        {
            SetShow(true);
            StartShowCountdown();
        }
    }

    private void StartShowCountdown()
    {
        SetShowTime(showRow!.Time);
        RemoveTicks();
        TimeMgr.Instance?.AddTask(1f, true, showTick, false);
    }

    private void ShowTick() => SetShowTime(showLeft - 1);

    private void SetShowTime(int v)
    {
        showLeft = v;
        if (v < 1)
        {
            SetShow(false);
            RestartCountdown();
        }
    }

    private void SetShow(bool show)
    {
        IsShowBox = show;
        EventManager.OnIsShowBox.BroadCastEvent(show);
    }
}

using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The run state and run operations the run dialogs use, under the board manager's names. It stands
/// between the dialogs and the board while the board's run operations are still being built; the
/// operations that need the board go to the hooks, which the board sets.
/// </summary>
internal sealed class RunBoard : SingleDataMgr<RunBoard>
{
    public const int FirstMazeId = 40001;
    public const int FreshTimesConfigId = 83006;

    public int CurGameLevel
    {
        get => MainSquareDataMgr.Instance.CurMazeId;
        set => MainSquareDataMgr.Instance.CurMazeId = value;
    }

    public int CurFloorId
    {
        get => MainSquareDataMgr.Instance.CurFloorId;
        set => MainSquareDataMgr.Instance.CurFloorId = value;
    }

    public int CurEndLessFloorNum { get; set; }

    public int CurFreshTimes { get; private set; }

    public bool HasRefresh { get; set; }

    public Action? OnReFreshToEmptyEntitys { get; set; }

    public Action<bool>? OnShopClosedAndNextFloor { get; set; }

    public Action? OnBackToMain { get; set; }

    /// <summary>Shows the floor banner with the floor number, then runs the continuation.</summary>
    public Action<int, Action>? OnOpenFloorBanner { get; set; }

    public bool IsEndlessLevel() => MainSquareDataMgr.Instance.IsEndlessLevel();

    public bool IsPlayAd() => CurGameLevel == FirstMazeId;

    public void ChangeFreshTimes(int delta) => CurFreshTimes = Math.Max(0, CurFreshTimes + delta);

    public void ReFreshToEmptyEntitys() => Tools.Notify(OnReFreshToEmptyEntitys);

    public void ShopClosedAndNextFloor(bool isQuitJoin) => Tools.Notify(OnShopClosedAndNextFloor, isQuitJoin);

    public void BackToMain() => Tools.Notify(OnBackToMain);

    public void OpenFloorBanner(int floorNum, Action next)
    {
        if (OnOpenFloorBanner is { } banner)
        {
            banner(floorNum, next);
        }
        else
        {
            Tools.Notify(next);
        }
    }

    /// <summary>A run's start: the full number of charges, no refresh used.</summary>
    public void ResetValue()
    {
        CurFreshTimes = 0;
        ChangeFreshTimes(FullFreshTimes);
        HasRefresh = false;
    }

    public static int FullFreshTimes => TableManager.Instance?.GetTableById<InitConfigTable>(FreshTimesConfigId)?.Num ?? 0;
}

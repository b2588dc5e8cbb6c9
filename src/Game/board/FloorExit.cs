using Game.Core;
using Game.UI;

namespace Game.Board;

/// <summary>
/// The floor's end after the hero stepped onto the exit: the floor-end event, the hero's figure gone,
/// the exit sound and the exit's End, all squares collapsing, the board reset, then the floor result
/// (or the maze's settlement on its last floor) and input free again. The floor ends even when the exit
/// has no skeleton or its End cannot play or never completes.
/// </summary>
internal sealed class FloorExit
{
    private const float ExitDelay = 0.1f;
    private const float FinishDelay = 0.15f;

    // Longer than any End animation: past it the floor ends without waiting.
    private const float EndAnimTimeout = 3f;

    private readonly int index;
    private readonly Func<SpineEntity?> exitSpine;
    private bool animEnded;

    private FloorExit(int index, Func<SpineEntity?> exitSpine)
    {
        this.index = index;
        this.exitSpine = exitSpine;
    }

    /// <summary>Starts the end 0.1 s from now; the caller has raised the input blocker.</summary>
    public static void Begin(int index, Func<SpineEntity?> exitSpine) =>
        TimeMgr.Instance?.AddTask(ExitDelay, false, new FloorExit(index, exitSpine).ExitFloor, false);

    private static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    private void ExitFloor()
    {
        EventManager.OnCurGameFloorEnd.BroadCastEvent(Board.GetCurFloorNum());
        Board.DestroyPlayerSpine();
        BoardSounds.Play(GlobConstPath.GirdExit);
        var spine = exitSpine();
        if (spine is null || !spine.PlayAnim(GlobalEnum.AniState.End, 0, OnExitEndAnim, 1f))
        {
            OnExitEndAnim();
            return;
        }

        TimeMgr.Instance?.AddTask(EndAnimTimeout, false, OnExitEndAnim, false);
    }

    private void OnExitEndAnim()
    {
        if (animEnded)
        {
            return;
        }

        animEnded = true;
        TimeMgr.Instance?.RemoveTask(OnExitEndAnim);
        BattleManager.Instance?.ExitCurLevel();
        TimeMgr.Instance?.AddTask(FinishDelay, false, FinishFloor, false);
    }

    private void FinishFloor()
    {
        Board.ResetEntitys();
        if (Board.IsLastFloor())
        {
            Board.NextFloor(index);
        }
        else
        {
            BoardUi.Current.OpenFloorResaultPanel(new UIFloorResaultPanelParam(index));
        }

        BoardUi.Current.IgnoreAllEvent(false);
    }
}

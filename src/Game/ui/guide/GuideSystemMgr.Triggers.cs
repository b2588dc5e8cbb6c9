/*
 * Turns board events into tutorial trigger points. RebuildSteps subscribes OnPlayerMove and
 * OnFloorChange; each picks a CommentType and passes it to PlayTriggerGuide, which shows the first
 * unpassed step, if there is one. The test methods drive the rebuild and the server requests by
 * hand.
 */
using Engine.Diagnostics;
using Game.Board;
using Game.Core;
using Game.Online;
using Game.Player;

namespace Game.UI;

public sealed partial class GuideSystemMgr
{
    private IRelease? moveRelease;
    private IRelease? floorRelease;

    /// <summary>Builds the steps with nothing passed and listens to the board, without the server.</summary>
    public void TestInit() => RebuildSteps(null);

    /// <summary>
    /// The reply is only logged; the local steps and passed list stay as they are.
    /// </summary>
    public void TestNetGetData()
    {
        var guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "";
        Net?.GetUserPassGuidesId(guid, _ => Log.Info("获得引导数据："));
    }

    /// <summary>Clears the passed steps stored for the player.</summary>
    public void TestNetSetData()
    {
        // The passIds list stays empty, which is what clears the record; the local passIdList
        // keeps its entries.
        var record = new GuideNetData { guid = PlayerInfoDataMgr.Instance.CurPlayerInfo?.Guid ?? "" };
        Net?.SendUserPassGuidesId(NetJson.Write(record));
    }

    // Judged by what stands on the square when the move is announced: the director subscribed at login,
    // before any square, so it hears the move first.
    private void OnPlayerMove(int from, int to)
    {
        var entity = MainSquareDataMgr.Instance.GetEntityByIndex(to);
        var kind = entity?.EntityType ?? GlobalEnum.EntityType.None;
        if (kind == GlobalEnum.EntityType.Exit)
        {
            return;
        }

        // Until every MoveToNotPortal step is passed, a move shows only those, whatever the square
        // holds.
        if (!CommentTypePass(GlobalEnum.CommentType.MoveToNotPortal))
        {
            PlayTriggerGuide(GlobalEnum.CommentType.MoveToNotPortal);
            return;
        }

        // Kinds from Life to Gold map to trigger points by a fixed offset of 7, so reordering
        // either enum breaks the match.
        var type = kind is >= GlobalEnum.EntityType.Life and <= GlobalEnum.EntityType.Gold
            ? (GlobalEnum.CommentType)((int)kind + 7)
            : GlobalEnum.CommentType.None;
        // GridDisable is fully passed here, so switching to it makes PlayTriggerGuide show
        // nothing: a step with a higher Sequence is held back.
        if (CommentTypePass(GlobalEnum.CommentType.GridDisable))
        {
            var gridDisable = FirstOf(GlobalEnum.CommentType.GridDisable);
            var current = FirstOf(type);
            if (gridDisable is not null && current is not null && current.Sequence > gridDisable.Sequence)
            {
                type = GlobalEnum.CommentType.GridDisable;
            }
        }

        // A blocked move overrides whatever was chosen above, even on an empty square.
        if (MainSquareDataMgr.Instance.IsPlayerNotWayMove(to))
        {
            type = GlobalEnum.CommentType.CantMove;
        }
        else if (type == GlobalEnum.CommentType.None)
        {
            return;
        }

        PlayTriggerGuide(type);
    }

    private void OnFloorChange(int floor)
    {
        // Floors 2 to 6 equal their enum values, so floor 3 casts to value 3; floor 10 is matched
        // by name.
        if (floor is >= 2 and <= 6)
        {
            PlayTriggerGuide((GlobalEnum.CommentType)floor);
        }
        else if (floor == 10)
        {
            PlayTriggerGuide(GlobalEnum.CommentType.TenthFloor);
        }
    }

    /// <summary>
    /// Takes table order and ignores both Sequence and passed state, unlike PlayTriggerGuide.
    /// </summary>
    private Tables.GuideTableData? FirstOf(GlobalEnum.CommentType type)
    {
        foreach (var step in guideDataList)
        {
            if (step.Comment == (int)type)
            {
                return step;
            }
        }

        return null;
    }
}

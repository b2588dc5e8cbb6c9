/*
 * Rates the cleared floor by the board's move count, shows the matching stars and diamonds, and
 * pays the diamonds when a button is clicked. OnInit clears m_RewardNum and SetViewData computes
 * it; Grant later pays that stored amount, so the two must run in this order. Grant also saves,
 * then passes the next step to Close: EnterNextFloor goes straight on or by way of the shop
 * banner, and ReplayFloor starts the same floor again.
 */
using System.Globalization;
using Engine.Events;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The end of a floor that is not a normal maze's last: stars by the squares moved, a diamond reward,
/// and the choice of the next floor (through the mystery shop on a shop floor) or the same floor again.
/// </summary>
public sealed class UIFloorResaultPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UIFloorResaultPanel, param)
{
    public const float StarDelay = 0.15f;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private UIFloorResaultPanelEntity? m_Entity;
    private UIFloorResaultPanelParam? m_Param;
    /// <summary>
    /// The diamonds Grant will pay; it stays 0 when the floor gets no rating.
    /// </summary>
    private int m_RewardNum;
    #pragma warning restore IDE1006

    public int RewardNum => m_RewardNum;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        // SetViewData can return before it sets a reward, so without this reset a reopened panel
        // could pay the earlier floor's amount.
        m_RewardNum = 0;
        m_Entity = m_BaseEntity as UIFloorResaultPanelEntity;
        m_Param = m_OpenParam as UIFloorResaultPanelParam;
        RegisterEvents();
        SetViewData();
    }

    /// <summary>The shop after the floor just cleared: its row's shop, on endless floors every MapChange-th floor only.</summary>
    public static int ShopIdAfter(MainSquareDataMgr board, int floorRowId, int floorNum)
    {
        var tables = TableManager.Instance;
        if (board.IsEndlessLevel())
        {
            var row = tables?.GetTableById<UnlimitedLevelTable>(floorRowId);
            // 0 means no shop here, whether the row is missing or this floor number isn't due for
            // one; EnterNextFloor tests for that 0.
            return row is not null && row.IsShopAfter(floorNum) ? row.ShopId : 0;
        }

        return tables?.GetTableById<GameLevelTable>(floorRowId)?.ShopId ?? 0;
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveListeners();
    }

    /// <summary>
    /// Endless runs keep their own floor counter; other runs read the number from the floor's table
    /// row, and a missing row gives 0.
    /// </summary>
    private static int FloorNum(MainSquareDataMgr board) =>
        board.IsEndlessLevel() ? board.CurEndLessFloorNum : TableManager.Instance?.GetTableById<GameLevelTable>(board.CurFloorId)?.Floor ?? 0;

    private void RegisterEvents()
    {
        UIEvent.AddListener(m_Entity?.mBtnNext?.SceneObject, PointerKind.PointerClick, OnBtnNext);
        UIEvent.AddListener(m_Entity?.mBtnOneMore?.SceneObject, PointerKind.PointerClick, OnBtnOneMore);
    }

    private void RemoveListeners()
    {
        UIEvent.RemoveListener(m_Entity?.mBtnNext?.SceneObject, PointerKind.PointerClick, OnBtnNext);
        UIEvent.RemoveListener(m_Entity?.mBtnOneMore?.SceneObject, PointerKind.PointerClick, OnBtnOneMore);
    }

    private void SetViewData()
    {
        var board = MainSquareDataMgr.Instance;
        var floorNum = FloorNum(board);
        var tables = TableManager.Instance;
        // A missing table becomes an empty list, so the lookup finds no rating and the unrated
        // branch below handles it.
        var rating = StarRating.Find(tables?.GetTables<StarratingTable>() ?? [], board.MoveSquareNum);
        var mazeName = tables?.GetTableById<GameMazeTable>(board.CurGameLevel)?.Name ?? "";
        SetText(m_Entity?.mTextTitle, $"{mazeName}第{floorNum}层");
        if (m_Entity is null)
        {
            return;
        }

        // Stars left from an earlier opening must not show for an unrated floor.
        var stars = m_Entity.mStarList;
        StarPop.Hide(stars);
        if (rating is null)
        {
            SetText(m_Entity.mTextContent, "");
            SetText(m_Entity.mTextRewardNum, "0");
            return;
        }

        SetText(m_Entity.mTextContent, rating.Describe);
        // The number of star objects sets the full rating: with three in the list, a rating of 3
        // counts towards the task and a 2 does not.
        if (rating.Star >= stars.Count)
        {
            TaskDataMgr.Instance.ChangeFullStarTimes(1);
        }

        if (rating.Star >= 1)
        {
            var count = rating.Star;
            TimeMgr.Instance?.AddTask(StarDelay, false, () => StarPop.Play(stars, count), false);
        }

        var baseReward = tables?.GetTableById<RewardTable>(rating.RewardId)?.RewardNum ?? 0;
        // The amount depends on the rating, its reward row and the floor number. It is stored as
        // well as shown, so the label and the payment agree.
        m_RewardNum = StarRating.FloorDiamonds(rating, baseReward, floorNum);
        SetText(m_Entity.mTextRewardNum, m_RewardNum.ToString(CultureInfo.InvariantCulture));
    }

    private void OnBtnNext(PointerEventData e) => Grant(EnterNextFloor);

    private void OnBtnOneMore(PointerEventData e) => Grant(ReplayFloor);

    /// <summary>
    /// Pays before saving, so the save includes the diamonds, and moves on only through Close. With
    /// no current player nothing is paid, but the save and the next step still run.
    /// </summary>
    private void Grant(Action then)
    {
        PlayerInfoDataMgr.Instance.CurPlayerInfo?.ChangeDiamondValue(m_RewardNum);
        Game.Board.BoardPlayer.Current.SaveAllData();
        Close(then);
    }

    private void EnterNextFloor()
    {
        var board = MainSquareDataMgr.Instance;
        // The floor's row id is read before the board is reset; it then picks the shop and travels
        // on in the shop's data.
        var floorRowId = board.CurFloorId;
        var exit = m_Param?.lastExitIndex ?? -1;
        board.ResetEntitys();
        var shopId = ShopIdAfter(board, floorRowId, FloorNum(board));
        if (shopId == 0)
        {
            board.NextFloor(exit);
            return;
        }

        // The refresh flag first: while it is set the move count ignores writes.
        board.HasRefresh = false;
        board.MoveSquareNum = 0;
        // This path doesn't call NextFloor, so the exit is left on the board instead of being
        // passed as an argument.
        board.LastExitIndex = exit;
        var shop = new UIShopParameter(new GameShopPanelData(floorRowId, shopId), false);
        // The shop opens from the banner's callback, once the banner has closed. The floor number
        // 0 is not displayed, because the shop flag makes the banner show its fixed text.
        m_UIManager?.OpenPanel<UIFloorChangePanel>(
            new UIFloorChangePanelParam(0, () => UIManager.Instance?.OpenPanel<UIGameShopPanel>(shop, null), true), null);
    }

    private void ReplayFloor() => MainSquareDataMgr.Instance.ReStartCurFloor(m_Param?.lastExitIndex ?? -1);

    private static void SetText(Engine.UI.TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}

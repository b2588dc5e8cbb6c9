/*
 * Keeps the diamond label and the bar's place in the drawing order up to date through two
 * EventManager subscriptions. OnCreate notes the panel's starting order, OnInit subscribes, hooks
 * the plus button and draws the first amount, and from then on the events call RefreshDiamond and
 * UpdateOrder. The subscriptions are handed to the entity's AutoRelease, whereas the button
 * listener is removed by hand in OnClose.
 */
using Engine.Events;
using Game.Core;
using Game.Player;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>
/// The diamond bar of the main scene: the player's diamonds, a plus button to the diamond shop, and a
/// place in the drawing order just above the top panel whenever that panel wants the resources shown.
/// </summary>
public sealed class UIResourcePanel(UIOpenParameterBase? param) : UIBasePanel(UIConst.UIResourcePanel, param)
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private UIResourcePanelEntity? m_Entity;
    private int m_BaseSortingOrder;
    #pragma warning restore IDE1006

    public UIResourcePanelEntity? Entity => m_Entity;

    public int BaseSortingOrder => m_BaseSortingOrder;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UIResourcePanelEntity;
        m_Entity?.AutoRelease(EventManager.OnPlayerDiamondChange.Subscribe(OnDiamondChange));
        m_Entity?.AutoRelease(EventManager.OnUpdateResourcePanelOrder.Subscribe(UpdateOrder));
        AddListeners();
        RefreshDiamond();
    }

    /// <summary>
    /// Reads the amount afresh from the current player and shows 0 while there is none.
    /// </summary>
    public void RefreshDiamond() => Set(m_Entity?.mDiamondNumText, Num(PlayerInfoDataMgr.Instance.CurPlayerInfo?.DiamondNum ?? 0));

    public void UpdateOrder()
    {
        var top = m_UIManager?.GetTopPanel();
        // The bar is not placed relative to itself: when it is the top panel, its order stays as
        // it was.
        if (top is null || top.UIName == m_UIName || m_BaseEntity?.ctrlCanvas is not { } canvas)
        {
            return;
        }

        // Over a top panel at order 20 that wants the resources shown, the bar goes to 21; over
        // one that does not, it falls back to the order noted in OnCreate.
        canvas.SortingOrder = top.IsShowResource ? top.SortingOrder + 1 : m_BaseSortingOrder;
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        m_BaseSortingOrder = SortingOrder;
    }

    protected override void OnClose()
    {
        base.OnClose();
        RemoveListeners();
    }

    private void OnDiamondChange(string guid, int diamonds) => RefreshDiamond();

    private void AddListeners() => UIEvent.AddListener(ObjectOf(m_Entity?.mBtnAddDiamond), PointerKind.PointerClick, OnAddDiamondBtn);

    private void RemoveListeners() => UIEvent.RemoveListener(ObjectOf(m_Entity?.mBtnAddDiamond), PointerKind.PointerClick, OnAddDiamondBtn);

    private void OnAddDiamondBtn(PointerEventData eventData) => m_UIManager?.OpenPanel<UIShopPanel>(null, null);
}

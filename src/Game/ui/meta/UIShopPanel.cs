/*
 * Lists the goods of MallTable as rows cloned from one template. OnCreate starts an empty row
 * list, and OnInit loads the table, hooks the close button and calls RefreshItems, which adds the
 * rows still lacking and fills them. Rows are kept between openings, so opening again refills them
 * instead of cloning anew.
 */
using Engine.Events;
using Game.Core;
using Game.Tables;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>The diamond shop: one row per goods row, each paying diamonds for watched videos.</summary>
public sealed class UIShopPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UIShopPanel, param)
{
    /// <summary>
    /// The largest number of goods for which scrolling stays off.
    /// </summary>
    public const int ScrollRowCount = 3;

    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private UIShopPanelEntity? m_Entity;
    #pragma warning restore IDE1006
    private List<MallTable> mallTables = [];
    private List<ShopItem> shopItems = [];

    public UIShopPanelEntity? Entity => m_Entity;

    public IReadOnlyList<ShopItem> ShopItems => shopItems;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UIShopPanelEntity;
        mallTables = TableManager.Instance?.GetTables<MallTable>() ?? [];
        UIEvent.AddListener(ObjectOf(m_Entity?.m_BtnClose), PointerKind.PointerClick, OnBtnClose);
        RefreshItems();
    }

    public void RefreshItems()
    {
        if (m_Entity?.m_ShopItem is not { } template)
        {
            return;
        }

        for (var i = 0; i < mallTables.Count; i++)
        {
            // Row i belongs to goods i: with 2 rows and 4 goods, the first two are reused and two
            // are cloned.
            if (shopItems.Count < i + 1)
            {
                var clone = template.SceneObject.Clone(template.SceneObject.Name, m_Entity.m_ItemTrans);
                if (clone.GetComponent<ShopItem>() is not { } row)
                {
                    return;
                }

                shopItems.Add(row);
            }

            shopItems[i].InitData(mallTables[i]);
        }

        if (m_Entity.m_ScrollRect is { } scroll)
        {
            // With 3 goods the scroll is disabled, with 4 it is enabled.
            scroll.Enabled = mallTables.Count > ScrollRowCount;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        // A fresh list keeps rows from an earlier creation from being reused.
        shopItems = [];
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_BtnClose), PointerKind.PointerClick, OnBtnClose);
    }

    private void OnBtnClose(PointerEventData eventData) => Close(null);
}

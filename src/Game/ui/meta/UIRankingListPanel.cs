/*
 * Draws the ranking from what RankingListPanelDataMgr holds at the moment the panel is
 * initialised. OnInit casts the base entity, lets FillRows write the rows and then hooks the close
 * button; OnClose takes the same handler off again. This class subscribes to no data event, so the
 * manager must be filled before OnInit runs.
 */
using Engine.Events;
using Game.Core;
using Game.Player;
using static Game.UI.MetaText;

namespace Game.UI;

/// <summary>
/// Today's ranking as the data manager left it before opening the panel: one row per entry, the player's
/// entry drawn from the player's own record, and the own row apart.
/// </summary>
public sealed class UIRankingListPanel(UIOpenParameterBase? param) : CenterScaleOpenPanel(UIConst.UIRankingListPanel, param)
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private UIRankListEntity? m_Entity;
    #pragma warning restore IDE1006

    public UIRankListEntity? Entity => m_Entity;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        m_Entity = m_BaseEntity as UIRankListEntity;
        FillRows();
        UIEvent.AddListener(ObjectOf(m_Entity?.m_CloseBtn), PointerKind.PointerClick, ClosePanel);
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(ObjectOf(m_Entity?.m_CloseBtn), PointerKind.PointerClick, ClosePanel);
    }

    private void FillRows()
    {
        var data = RankingListPanelDataMgr.Instance;
        var own = data.CurRankData;
        var list = data.RankingList;
        if (m_Entity?.m_RankItemParent is { } parent)
        {
            var children = parent.Children;
            for (var i = 0; i < children.Count; i++)
            {
                var child = children[i].SceneObject;
                // Rows are not created here: with 10 children and 4 entries, children 0 to 3 are
                // filled and 4 to 9 hidden, while entries beyond the last child are not drawn.
                if (i >= list.Count)
                {
                    child.SetActive(false);
                    continue;
                }

                // Needed because an earlier, shorter list may have hidden this row.
                child.SetActive(true);
                var entry = string.Equals(list[i].ShowId, own.ShowId, StringComparison.Ordinal) ? own : list[i];
                child.GetComponent<RankItem>()?.InitItem(entry);
            }
        }

        m_Entity?.m_MyRankItem?.InitItem(own);
    }

    private void ClosePanel(PointerEventData eventData) => Close(null);
}

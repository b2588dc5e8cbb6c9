using System.Globalization;
using Engine.Events;
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The square refresh: spends one of the run's charges to bring every used-up square back as an empty
/// one. This first form has no refill; with no charge left the refresh only closes the dialog.
/// </summary>
public sealed class UIRefreshSquarePanel(UIOpenParameterBase? param) : SimpleDialogPanel(UIConst.UIRefreshSquarePanel, param)
{
    private const int FullTimesId = 83006;

    public override void OnInit(UIOpenParameterBase? param, Action? callback)
    {
        base.OnInit(param, callback);
        if (m_PanelObject is null)
        {
            return;
        }

        var total = TableManager.Instance?.GetTableById<InitConfigTable>(FullTimesId)?.Num ?? 0;
        if (SimpleEntity?.m_TextContent is { } label)
        {
            label.Text = string.Format(CultureInfo.InvariantCulture, "剩余刷新次数 {0}/{1}", MainSquareDataMgr.Instance.CurFreshTimes, total);
        }

        UIEvent.AddListener(SimpleEntity?.m_BtnOk?.SceneObject, PointerKind.PointerClick, OnBtnRefresh);
    }

    protected override void OnClose()
    {
        base.OnClose();
        UIEvent.RemoveListener(SimpleEntity?.m_BtnOk?.SceneObject, PointerKind.PointerClick, OnBtnRefresh);
    }

    private void OnBtnRefresh(PointerEventData eventData)
    {
        var board = MainSquareDataMgr.Instance;
        if (board.CurFreshTimes > 0)
        {
            board.ChangeFreshTimes(-1);
            board.HasRefresh = true;
            board.ReFreshToEmptyEntitys();
        }

        Close(null);
    }
}

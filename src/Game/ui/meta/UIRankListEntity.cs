using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

/// <summary>The widgets of the ranking: the list's rows are the children of the parent.</summary>
public sealed class UIRankListEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from RankPanel.json
    public UIButton? m_CloseBtn { get; set; }

    public RankItem? m_MyRankItem { get; set; }

    public Transform? m_RankItemParent { get; set; }
    #pragma warning restore IDE1006
}

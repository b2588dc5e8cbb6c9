using Engine.Scenes;

namespace Game.UI;

public sealed class TipPanelEntity : UIBasePanelEntity
{
    /// <summary>The template line; never shown itself.</summary>
    #pragma warning disable IDE1006 // set by name from TipPanel.json
    public TipItem? m_TipItem { get; set; }

    /// <summary>Where new lines are made.</summary>
    public Transform? m_TipsItemTrans { get; set; }
    #pragma warning restore IDE1006
}

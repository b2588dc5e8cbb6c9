using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

public sealed class UIFloorChangePanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from UIFloorChangePanel.json
    public TextLabel? mTextFloor { get; set; }

    /// <summary>The banner that slides in; its template position is where it starts.</summary>
    public Transform? mNodeFloor { get; set; }
    #pragma warning restore IDE1006
}

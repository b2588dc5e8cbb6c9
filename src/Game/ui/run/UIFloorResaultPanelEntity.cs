/*
 * Holds the result screen's buttons, labels and stars for UIFloorResaultPanel. The properties are
 * set by name from the panel's JSON, so a rename here must be made there too.
 */
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

public sealed class UIFloorResaultPanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from FloorResaultPanel.json
    public UIButton? mBtnOneMore { get; set; }

    public UIButton? mBtnNext { get; set; }

    public TextLabel? mTextTitle { get; set; }

    public TextLabel? mTextContent { get; set; }

    public TextLabel? mTextRewardNum { get; set; }

    /// <summary>The stars in display order; their count is the full rating.</summary>
    public List<Transform> mStarList { get; set; } = [];
    #pragma warning restore IDE1006
}

using Engine.Scenes;

namespace Game.UI;

public sealed class UISkillReplacePanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from SkillReplacePanel.json
    public UIButton? mBtnOk { get; set; }

    public UIButton? mBtnCancel { get; set; }

    public Transform? mSkillParentTrans { get; set; }

    /// <summary>The row copied for each skill; never shown itself.</summary>
    public RelpaceSkillItem? mItem { get; set; }
    #pragma warning restore IDE1006
}

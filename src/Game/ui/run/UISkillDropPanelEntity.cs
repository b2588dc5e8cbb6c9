/*
 * Gives UISkillDropPanel its buttons, icons and selection marks. The marks are plain scene objects
 * because the panel only switches them on and off, while the icons also receive a sprite.
 */
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

public sealed class UISkillDropPanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from SkillDropPanel.json
    public UIButton? mBtnLeftDrop { get; set; }

    public UIButton? mBtnRightDrop { get; set; }

    public UIButton? mBtnOk { get; set; }

    public UIButton? mBtnFresh { get; set; }

    public UIButton? mBtnClose { get; set; }

    public Image? mImageLeftIcon { get; set; }

    public Image? mImageRightIcon { get; set; }

    public SceneObject? mLeftSelect { get; set; }

    public SceneObject? mRightSelect { get; set; }
    #pragma warning restore IDE1006
}

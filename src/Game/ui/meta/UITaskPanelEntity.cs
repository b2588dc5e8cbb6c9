using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

/// <summary>The widgets of the task panel.</summary>
public sealed class UITaskPanelEntity : UIBasePanelEntity
{
    #pragma warning disable IDE1006 // set by name from TaskPanel.json
    public UIButton? mBtnClose { get; set; }

    public Toggle? mToggleDaily { get; set; }

    public Toggle? mToggleAchieve { get; set; }

    public Transform? mListTrans { get; set; }

    /// <summary>The hidden row copied when a tab needs more rows.</summary>
    public TaskItem? mTaskItem { get; set; }

    /// <summary>Shown while the daily tab is not selected.</summary>
    public SceneObject? mToggleDialyBg { get; set; }

    /// <summary>Shown while the achievement tab is not selected.</summary>
    public SceneObject? mToggleAchieveBg { get; set; }
    #pragma warning restore IDE1006
}

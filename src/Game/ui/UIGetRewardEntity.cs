using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

public sealed class UIGetRewardEntity : UIBasePanelEntity
{
    /// <summary>The only way to take the rewards.</summary>
    public UIButton? CloseBtn { get; set; }

    /// <summary>The template row, hidden in the template.</summary>
    public UIRewardItem? RewardItem { get; set; }

    public Transform? RewardItemParent { get; set; }

    #pragma warning disable IDE1006 // set by name from GetRewardPanel.json
    public TextLabel? m_TitleText { get; set; }
    #pragma warning restore IDE1006
}

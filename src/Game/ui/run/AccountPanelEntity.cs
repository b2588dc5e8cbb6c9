/*
 * Carries the account panel's widget references and no behaviour. The m-prefixed ones are set by
 * name from AccountPanel.json, so a rename has to be made in both places; mStarList starts empty
 * rather than null.
 */
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

public sealed class AccountPanelEntity : UIBasePanelEntity
{
    public TextLabel? TitleText { get; set; }

    public TextLabel? RewardNum { get; set; }

    public UIButton? GetBtn { get; set; }

    public UIButton? GetDoubleBtn { get; set; }

    #pragma warning disable IDE1006 // set by name from AccountPanel.json
    public SceneObject? mNodeNormal { get; set; }

    public SceneObject? mNodeVictroy { get; set; }

    public List<Transform> mStarList { get; set; } = [];

    public TextLabel? mTextVictroyRewardNum { get; set; }

    public TextLabel? mTextJourneyNum { get; set; }

    public Transform? mNodeStar { get; set; }
    #pragma warning restore IDE1006
}

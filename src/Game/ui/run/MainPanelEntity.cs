using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

public sealed class MainPanelEntity : UIBasePanelEntity
{
    public UIButton? SettingBtn { get; set; }

    public UIButton? RankingBtn { get; set; }

    public UIButton? RoleBtn { get; set; }

    public UIButton? ShopBtn { get; set; }

    public Image? RoleHeadImage { get; set; }

    public UIButton? StartBtn { get; set; }

    /// <summary>The strip's content: the cards are copies of <see cref="LevelMapItem"/> under it.</summary>
    public Transform? MapItemParent { get; set; }

    /// <summary>The card copied for every maze; it never shows itself.</summary>
    public MapItem? LevelMapItem { get; set; }

    public UIButton? BtnDragonBoat { get; set; }

    #pragma warning disable IDE1006 // set by name from MainPanel.json
    public Toggle? mToggleNormal { get; set; }

    public Toggle? mToggleChallenges { get; set; }

    public ScrollRect? mLevelScroll { get; set; }

    public UIButton? mBtnSignIn { get; set; }

    public UIButton? mBtnTask { get; set; }
    #pragma warning restore IDE1006
}

/*
 * Carries the shop panel's widgets and goods slots and no behaviour. A single widget may be null
 * and needs a check before use, while the three slot lists start empty and can be looped over at
 * once.
 */
using Engine.Scenes;
using Engine.UI;

namespace Game.UI;

public sealed class GameShopPanelEntity : UIBasePanelEntity
{
    public UIButton? BackMainPanelBtn { get; set; }

    public UIButton? NextBtn { get; set; }

    /// <summary>Potion slots; only the first is used.</summary>
    public List<GameShopItem> DrugList { get; set; } = [];

    public List<GameShopItem> WeaponList { get; set; } = [];

    public List<GameShopItem> SkillList { get; set; } = [];

    public UIButton? BuyBtn { get; set; }

    public UIButton? RefreshBtn { get; set; }

    public UIButton? LandladyBeadBtn { get; set; }

    public Transform? SpineTrans { get; set; }

    public Transform? HandParent { get; set; }

    public TextLabel? TalkText { get; set; }
}

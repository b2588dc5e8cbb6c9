/*
 * Sets up the shop for the tests derived from it: the constructor keeps the row's shipped goods
 * and starts the shop's floor, and Dispose gives the row its goods back. Tests change ShopRow
 * before calling OpenShop, then read the panel through the helpers and act on it by tapping.
 */
using Game.Player;
using Game.Tables;
using Game.UI;

namespace Game.Tests.UI.Run;

/// <summary>The mystery shop of floor 42003 (shop row 73001, talk 86002, bag 74004), with its rows put back after each test.</summary>
public abstract class ShopTestBase : RunDialogTestBase
{
    protected const int LevelId = 42003;
    protected const int ShopId = 73001;
    protected const int Drug = 23001;

    private readonly IReadOnlyList<int> weapons;
    private readonly IReadOnlyList<int> skills;

    protected ShopTestBase()
    {
        ShopRow = TableManager.Instance!.GetTableById<ShopTable>(ShopId)!;
        weapons = ShopRow.WeaponId;
        skills = ShopRow.SkillId;
        Board.StartFloorByPreQuitSave(LevelId, Game.Core.GlobalEnum.GameLevelType.Normal);
        // On this maze a refresh asks for a video; tests that want the free one switch to 40001.
        Board.CurGameLevel = 40002;
    }

    protected ShopTable ShopRow { get; }

    protected static NetQuitSaveLevelData Saved => Player.QuitSaveLevelData;

    /// <summary>
    /// Usable only after OpenShop, because no panel is found before that.
    /// </summary>
    protected UIGameShopPanel Shop => Manager.FindPanel<UIGameShopPanel>()!;

    protected GameShopPanelEntity ShopView => Shop.View!;

    public override void Dispose()
    {
        ShopRow.WeaponId = weapons;
        ShopRow.SkillId = skills;
        base.Dispose();
    }

    /// <summary>
    /// With isQuitJoin the saved goods are restored; without it new ones are drawn.
    /// </summary>
    protected UIGameShopPanel OpenShop(bool isQuitJoin = false, int shopId = ShopId, int levelId = LevelId) =>
        Open<UIGameShopPanel>(new UIShopParameter(new GameShopPanelData(levelId, shopId), isQuitJoin));

    protected static int[] Shown(IEnumerable<GameShopItem> slots) =>
        slots.Where(s => s.SceneObject.ActiveSelf).Select(s => s.m_ItemData!.Id).ToArray();

    protected int[] ShownWeapons => Shown(ShopView.WeaponList);

    protected int[] ShownSkills => Shown(ShopView.SkillList);

    protected bool DrugShown => ShopView.DrugList[0].SceneObject.ActiveSelf;

    protected void Select(GameShopItem slot) => Tap(slot.m_ItemToggle!);

    protected void Buy() => Tap(ShopView.BuyBtn!);

    /// <summary>
    /// The player takes a difference: with 15 gold and a target of 40 this adds 25.
    /// </summary>
    protected static void SetGold(int gold) => Player.ChangeGoldValue(gold - Player.GoldNum);
}

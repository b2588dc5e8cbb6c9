/*
 * Holds and releases the pointer on a picture with a ShowItemInfo trigger and checks when the item
 * tooltip opens, what it shows and what closes it. Press and Release feed the input state and run
 * a frame, and HoldOpen keeps the pointer down until the panel is open and returns its view. The
 * trigger reads its ItemParameter when the tooltip opens, so a test sets that before pressing. The
 * first opening also has to load the panel's template, so the panel can arrive some time after the
 * hold is long enough.
 */
using System.Numerics;
using Engine.Input;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI;

public class ItemInfoTests : UITestBase
{
    private readonly ShowItemInfo trigger;
    private readonly Image picture;

    public ItemInfoTests()
    {
        var canvas = new SceneObject("Pictures").AddComponent<Canvas>();
        var node = new SceneObject("Picture");
        node.Transform.SetParent(canvas.Transform, false);
        node.AddComponent<RectTransform>().SizeDelta = new Vector2(150, 150);
        picture = node.AddComponent<Image>();
        trigger = Tools.GetComponent<ShowItemInfo>(node);
        // The second argument is the height the tooltip's content is placed at; the tests that
        // check placement use 700 to tell it from this one.
        trigger.ItemParameter = new ItemInfoParameter(Item(GlobalEnum.ShopItemType.Weapon, 24001, "铁剑", "攻击力提升"), -200f);
    }

    /// <summary>
    /// The second spent waiting after the release is longer than the hold needs, so a timer that
    /// outlived the release would have opened the panel.
    /// </summary>
    [Fact]
    public void A_short_press_opens_nothing_and_a_long_hold_opens_the_tooltip_once_until_the_release()
    {
        Press();
        Driver.Advance(0.1f);
        Release();
        Driver.Advance(1f);
        Assert.Null(Manager.GetPanel<ItemInfoPanel>());

        // Counts only this panel's openings. The handler is removed in the finally block, so that
        // it does not go on counting after the test, even if an assertion fails.
        var opened = 0;
        void Count(string name) => opened += name == UIConst.UIItemInfoPanel ? 1 : 0;
        EventManager.OnPanelOpen.AddEventHandler(Count);
        try
        {
            Press();
            // Two seconds are many times the hold needed, so a trigger that fired again while held
            // would count more than once.
            Driver.Advance(2f);
            var panel = Manager.GetPanel<ItemInfoPanel>();
            Assert.NotNull(panel);
            Assert.True(Manager.IsOpen(panel));
            Assert.Equal(1, opened);

            Release();
            Assert.False(Manager.IsOpen(panel));
        }
        finally
        {
            EventManager.OnPanelOpen.RemoveEventHandler(Count);
        }
    }

    /// <summary>
    /// With an icon the name starts at x 287; a monster has none, and its name moves left to 165.
    /// </summary>
    [Theory]
    [InlineData(GlobalEnum.ShopItemType.Weapon, true, 287f)]
    [InlineData(GlobalEnum.ShopItemType.Life, true, 287f)]
    [InlineData(GlobalEnum.ShopItemType.Monster, false, 165f)]
    public void The_name_sits_beside_the_icon_except_for_monsters_which_show_none(GlobalEnum.ShopItemType type, bool icon, float nameX)
    {
        trigger.ItemParameter = new ItemInfoParameter(Item(type, 1, "名字", "说明"), 700f);
        var view = HoldOpen();
        Assert.Equal(icon, view.ItemIcon!.SceneObject.ActiveSelf);
        Assert.Equal(new Vector2(nameX, 70f), view.ItemNameText!.RectTransform.AnchoredPosition);
        Assert.Equal("说明", view.ItemInfoText!.Text);

        // The content's place is checked only after a quarter of a second, when it has reached the
        // 700 given in the parameter.
        Driver.Advance(0.25f);
        Assert.Equal(new Vector2(0f, 700f), view.ItemInfoConentRect!.AnchoredPosition);
    }

    /// <summary>
    /// The first opening puts the content at the place that belongs to -200. The placeholder then
    /// asks for 700, and the unchanged position shows that its height is ignored. Its first string
    /// appears as the info text.
    /// </summary>
    [Fact]
    public void A_placeholder_shows_its_empty_text_stays_in_place_and_ignores_focus_loss()
    {
        var view = HoldOpen();
        Driver.Advance(0.3f);
        var place = view.ItemInfoConentRect!.AnchoredPosition;
        Release();

        trigger.ItemParameter = new ItemInfoParameter(new ShopItemData("待解锁格子", "技能格"), 700f);
        HoldOpen();
        Driver.Advance(0.3f);
        Assert.False(view.ItemIcon!.SceneObject.ActiveSelf);
        Assert.Equal("待解锁格子", view.ItemInfoText!.Text);
        Assert.Equal(place, view.ItemInfoConentRect.AnchoredPosition);

        EventManager.OnLoseFocusNotity.BroadCastEvent();
        Assert.True(Manager.IsOpen(Manager.GetPanel<ItemInfoPanel>()!));
    }

    [Fact]
    public void Losing_focus_closes_a_shown_tooltip()
    {
        HoldOpen();
        EventManager.OnLoseFocusNotity.BroadCastEvent();
        Assert.False(Manager.IsOpen(Manager.GetPanel<ItemInfoPanel>()!));
    }

    /// <summary>
    /// Switching the object off must clear the press itself: it is switched on again and given a
    /// full second, in which a remembered press would have opened the tooltip.
    /// </summary>
    [Fact]
    public void Switching_a_pressed_trigger_off_forgets_the_press_and_closes_its_tooltip()
    {
        Press();
        Driver.Advance(0.1f);
        picture.SceneObject.SetActive(false);
        Assert.False(trigger.IsPress);
        picture.SceneObject.SetActive(true);
        Driver.Advance(1f);
        Assert.Null(Manager.GetPanel<ItemInfoPanel>());

        HoldOpen();
        picture.SceneObject.SetActive(false);
        Assert.False(Manager.IsOpen(Manager.GetPanel<ItemInfoPanel>()!));
    }

    /// <summary>
    /// After 0.22 seconds the trigger already counts as showing, although the panel may still be
    /// loading. The release therefore comes before there is a panel to close, and the request has
    /// to be cancelled when the load ends.
    /// </summary>
    [Fact]
    public void A_tooltip_whose_first_load_ends_after_the_release_closes_when_it_arrives()
    {
        Press();
        Driver.Advance(0.22f);
        Assert.True(trigger.IsShow);
        Release();
        Assert.True(Driver.RunUntil(() => Manager.GetPanel<ItemInfoPanel>() is not null, 2f));
        Assert.False(Manager.IsOpen(Manager.GetPanel<ItemInfoPanel>()!));
    }

    /// <summary>
    /// Leaves the pointer down, so the caller must release it or end the tooltip another way. The
    /// limit of two seconds covers both the hold and the first load.
    /// </summary>
    private ItemInfoPanelEntity HoldOpen()
    {
        Press();
        Assert.True(Driver.RunUntil(() => Manager.GetPanel<ItemInfoPanel>() is { } p && Manager.IsOpen(p), 2f));
        return (ItemInfoPanelEntity)Manager.GetPanel<ItemInfoPanel>()!.BaseEntity!;
    }

    /// <summary>
    /// The frame after the pointer change lets the trigger see it before the caller goes on.
    /// </summary>
    private void Press()
    {
        InputState.Current.PointerDown(ScreenOf(picture));
        Driver.Step();
    }

    private void Release()
    {
        InputState.Current.PointerUp(ScreenOf(picture));
        Driver.Step();
    }

    private static ShopItemData Item(GlobalEnum.ShopItemType type, int id, string name, string info) =>
        new(id, type) { ItemName = name, ItemInfo = info, IconPath = id.ToString(System.Globalization.CultureInfo.InvariantCulture) };
}

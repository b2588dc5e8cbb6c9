/*
 * Checks that the settings panel's two switches change their stored values and button sprites, and
 * that only the sound switch affects playback. The tests tap through an opened view and compare
 * each button's sprite with the on and off images of the same view. They also close the panel to
 * see which state survives and that no handler is left behind.
 */
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.Tests.UI.Meta;

public sealed class SetPanelTests : MetaPanelTestBase
{
    private const string LevelUpSound = "Sounds/hero_level_up";

    private UISetPanelEntity OpenSettings()
    {
        var panel = Open<UISetPanel>(null);
        Settle();
        return ViewOf<UISetPanelEntity>(panel);
    }

    private static Engine.Rendering.Sprite? Look(Engine.Scenes.Component button) => button.GetComponent<Engine.UI.Image>()!.Sprite;

    [Fact]
    public void Sound_off_drops_every_new_sound_until_it_is_on_again_and_vibration_only_changes_its_look()
    {
        var view = OpenSettings();
        var on = view.Image_On!.Sprite;
        var off = view.Image_Off!.Sprite;
        Assert.NotSame(on, off);
        Assert.Equal((on, on), (Look(view.SwitchBtn!), Look(view.VibrateBtn!)));

        Tap(view.SwitchBtn!);
        Assert.False(SetPanelDataMgr.Instance.Switch);
        Assert.Equal((off, on), (Look(view.SwitchBtn!), Look(view.VibrateBtn!)));
        // Sound 80008 is the one heard as LevelUpSound once the switch is on again below, so an
        // empty list here means it was dropped.
        Audio.Play(80008, 1f, null);
        Assert.Empty(Audio.Playing(LevelUpSound));

        // Closed and reopened, the sound stays off.
        Manager.GetPanel<UISetPanel>()!.Close(null);
        Driver.Advance(0.5f);
        view = OpenSettings();
        Assert.Same(off, Look(view.SwitchBtn!));
        Audio.Play(80008, 1f, null);
        Assert.Empty(Audio.Playing(LevelUpSound));

        // Vibration is switched while sound is still off, which shows that neither value disturbs
        // the other.
        Tap(view.VibrateBtn!);
        Assert.Equal((false, false), (SetPanelDataMgr.Instance.Switch, SetPanelDataMgr.Instance.Vibrate));
        Assert.Same(off, Look(view.VibrateBtn!));

        Tap(view.SwitchBtn!);
        Assert.Same(on, Look(view.SwitchBtn!));
        Audio.Play(80008, 1f, null);
        Assert.Single(Audio.Playing(LevelUpSound));
    }

    [Fact]
    public void Two_taps_return_a_switch_and_a_closed_panel_follows_no_change()
    {
        var view = OpenSettings();
        Tap(view.SwitchBtn!);
        Tap(view.SwitchBtn!);
        Assert.True(SetPanelDataMgr.Instance.Switch);
        Assert.Same(view.Image_On!.Sprite, Look(view.SwitchBtn!));

        Manager.GetPanel<UISetPanel>()!.Close(null);
        Driver.Advance(0.5f);
        // Both events must be without handlers after closing, or a hidden panel would still react
        // to changes.
        Assert.True(EventManager.OnSetPanelSwitchChange.IsEmpty());
        Assert.True(EventManager.OnSetPanelVibrateChange.IsEmpty());
    }
}

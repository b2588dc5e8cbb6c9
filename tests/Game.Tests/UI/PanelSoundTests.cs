/*
 * Checks which sounds the UI starts, by asking the audio manager what is playing under a given
 * path. One test opens the tip panel twice with different texts, the other taps a locked UIButton
 * and then a UIBornButton. Counts add up within a test, so a later assert includes the sounds of
 * the earlier steps.
 */
using Engine.UI;
using Game.Core;
using Game.Tables;
using Game.UI;

namespace Game.Tests.UI;

public class PanelSoundTests : UITestBase
{
    private const string Click = "Sounds/ui_click";
    private const string PanelOpen = "Sounds/ui_panel_open";
    private const string Tip = "Sounds/tip";

    public PanelSoundTests() => TableManager.Instance!.Init();

    private static AudioMgr Audio => AudioMgr.Instance!;

    [Fact]
    public void Every_tip_plays_the_open_sound_then_the_tip_sound_and_an_empty_one_only_the_open_sound()
    {
        Open<UITipPanel>(new UITipPanelParam(""));
        Assert.Single(Audio.Playing(PanelOpen));
        Assert.Empty(Audio.Playing(Tip));

        // The second opening brings the open sound to two, while the tip sound, absent after the
        // first opening, is now there once.
        Manager.OpenPanel<UITipPanel>(new UITipPanelParam("今日已领完"), null);
        Assert.Equal(2, Audio.Playing(PanelOpen).Count);
        Assert.Single(Audio.Playing(Tip));
    }

    [Fact]
    public void A_button_clicks_audibly_also_when_locked_and_a_born_button_stays_silent()
    {
        var canvas = new Engine.Scenes.SceneObject("Canvas").AddComponent<Canvas>();
        var node = new Engine.Scenes.SceneObject("Button");
        node.Transform.SetParent(canvas.Transform, false);
        node.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(200, 200);
        node.AddComponent<Image>();
        var button = node.AddComponent<UIButton>();
        button.Interactable = false;
        Tap(button);
        Assert.Single(Audio.Playing(Click));

        var born = new Engine.Scenes.SceneObject("Born");
        born.Transform.SetParent(canvas.Transform, false);
        born.AddComponent<RectTransform>().SizeDelta = new System.Numerics.Vector2(100, 100);
        born.AddComponent<Image>();
        Tap(born.AddComponent<UIBornButton>());
        // Still the single click of the locked button, so the tap on the born button added none.
        Assert.Single(Audio.Playing(Click));
        Assert.Empty(Audio.Playing(""));
    }
}

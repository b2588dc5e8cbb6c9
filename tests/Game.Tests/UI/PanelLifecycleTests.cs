/*
 * Pins down the order of events when panels open and close, using small test panels whose
 * templates load only when the source is told to complete. The journal collects open and close
 * notices along with callbacks, so one list shows their sequence. Time moves only through the
 * driver, which lets a test look at a dialog before, during and after its scaling. Panels with a
 * centre to scale finish later, while plain ones finish inside the call itself.
 */
using Engine.Testing;
using System.Numerics;
using Engine.Diagnostics;
using Game.Core;
using Game.UI;

namespace Game.Tests.UI;

public class PanelLifecycleTests : UITestBase
{
    private readonly List<string> journal = [];

    /// <summary>
    /// The events are static and outlive the test object, so handlers added here have to be removed
    /// in Dispose.
    /// </summary>
    public PanelLifecycleTests()
    {
        EventManager.OnPanelOpen.AddEventHandler(OnOpen);
        EventManager.OnPanelClose.AddEventHandler(OnClose);
    }

    /// <summary>
    /// The handlers go before the base teardown, so nothing it closes reaches the journal.
    /// </summary>
    public override void Dispose()
    {
        EventManager.OnPanelOpen.RemoveEventHandler(OnOpen);
        EventManager.OnPanelClose.RemoveEventHandler(OnClose);
        base.Dispose();
    }

    [Fact]
    public void A_centre_scale_dialog_grows_from_zero_with_input_blocked_and_calls_back_a_tenth_later()
    {
        var source = UseTemplates(PanelTemplate(nameof(ScaleDialog), centre: true));
        var calls = 0;
        var dialog = Manager.OpenPanel<ScaleDialog>(null, () => calls++);
        // Nothing appears until the load completes; at that moment the dialog stands at scale zero
        // and input is already blocked.
        source.CompleteAll();
        var centre = dialog.BaseEntity!.mCenterTrans!;
        Assert.Equal(Vector3.Zero, centre.LocalScale);
        Assert.True(Manager.IsIgnoringEvents);

        Driver.Step();
        Assert.InRange(centre.LocalScale.X, 0.01f, 0.5f);
        Driver.Advance(0.5f);
        Assert.Equal(Vector3.One, centre.LocalScale);
        Assert.False(Manager.IsIgnoringEvents);
        // The growth is over and input is free again, yet the callback is still outstanding; it
        // comes with the next tenth.
        Assert.Equal(0, calls);

        Driver.Advance(0.1f);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void A_centre_scale_dialog_shrinks_then_hides_and_its_close_callback_comes_a_tenth_after()
    {
        var source = UseTemplates(PanelTemplate(nameof(ScaleDialog), centre: true));
        var dialog = Manager.OpenPanel<ScaleDialog>(null, null);
        source.CompleteAll();
        Settle();
        var subscribed = 0;
        // This subscription is tied to the view and must end when the dialog hides, so the
        // broadcast further down leaves the count at 0.
        dialog.BaseEntity!.AutoRelease(EventManager.OnLoseFocusNotity.Subscribe(() => subscribed++));

        dialog.Close(() => journal.Add("callback"));
        // Close returns while the dialog is still counted as open, though it has already been
        // moved under DisUIRoot to shrink there.
        Assert.True(Manager.IsOpen(dialog));
        Assert.Equal("DisUIRoot", dialog.PanelTransform!.Parent!.SceneObject.Name);
        Driver.Advance(0.2f);
        Assert.False(Manager.IsOpen(dialog));
        Assert.False(dialog.PanelObject!.ActiveSelf);
        Assert.Equal(["open ScaleDialog", "close ScaleDialog"], journal);

        EventManager.OnLoseFocusNotity.BroadCastEvent();
        Assert.Equal(0, subscribed);
        Driver.Advance(0.1f);
        Assert.Equal(["open ScaleDialog", "close ScaleDialog", "callback"], journal);
    }

    [Fact]
    public void A_plain_panel_hides_and_calls_back_before_close_returns_and_an_always_shown_one_ignores_close()
    {
        var source = UseTemplates(PanelTemplate(nameof(PanelA)), PanelTemplate(nameof(PanelB), alwaysShow: true));
        var plain = Manager.OpenPanel<PanelA>(null, null);
        var always = Manager.OpenPanel<PanelB>(null, null);
        source.CompleteAll();

        plain.Close(() => journal.Add("callback"));
        // No time has passed since Close, so the callback must have run inside it.
        Assert.Equal("callback", journal[^1]);
        Assert.False(Manager.IsOpen(plain));

        // The request is dropped as a whole: the panel stays open and on the stack, and its
        // callback is not run later either.
        always.Close(() => journal.Add("never"));
        Driver.Advance(0.5f);
        Assert.DoesNotContain("never", journal);
        Assert.True(Manager.IsOpen(always));
        Assert.Contains(nameof(PanelB), UIManager.PanelStack);
    }

    [Fact]
    public void A_reopen_of_a_shown_panel_holds_its_subscriptions_twice_until_it_hides()
    {
        var source = UseTemplates(PanelTemplate(nameof(PanelA)));
        var panel = Manager.OpenPanel<PanelA>(null, null);
        source.CompleteAll();
        var heard = 0;
        void Subscribe() => panel.BaseEntity!.AutoRelease(EventManager.OnLoseFocusNotity.Subscribe(() => heard++));
        Subscribe();
        // Opening a shown panel again does not hide it first, so the earlier subscription is not
        // released and one broadcast is heard twice. Hiding releases both, and the count stays at
        // 2.
        Manager.OpenPanel<PanelA>(null, null);
        Subscribe();

        EventManager.OnLoseFocusNotity.BroadCastEvent();
        Assert.Equal(2, heard);
        Assert.Equal(["open PanelA", "open PanelA"], journal);

        panel.Close(null);
        EventManager.OnLoseFocusNotity.BroadCastEvent();
        Assert.Equal(2, heard);
    }

    [Fact]
    public void A_failing_open_callback_is_logged_and_the_blocker_still_comes_down()
    {
        // The logged exception is announced beforehand as an expected fault.
        Faults.Expect("action通知异常-->System.InvalidOperationException: boom");
        var source = UseTemplates(PanelTemplate(nameof(ScaleDialog), centre: true));
        using var cap = Log.Capture();
        Manager.OpenPanel<ScaleDialog>(null, () => throw new InvalidOperationException("boom"));
        source.CompleteAll();
        // This span outlasts both the growth and the extra tenth, so the throwing callback has run
        // by the time the blocker is checked.
        Driver.Advance(0.7f);
        Assert.False(Manager.IsIgnoringEvents);
        Assert.True(cap.ContainsFragment("action通知异常-->"));
    }

    [Fact]
    public void A_centre_scale_dialog_without_a_centre_opens_at_once_without_blocking_and_calls_back_at_once()
    {
        // The template is built without a centre, so there is nothing to scale and the callback
        // runs while the load completes.
        var source = UseTemplates(PanelTemplate(nameof(ScaleDialog)));
        Manager.OpenPanel<ScaleDialog>(null, () => journal.Add("callback"));
        source.CompleteAll();
        Assert.False(Manager.IsIgnoringEvents);
        Assert.Equal("callback", journal[^1]);
    }

    private void OnOpen(string name) => journal.Add("open " + name);

    private void OnClose(string name) => journal.Add("close " + name);
}

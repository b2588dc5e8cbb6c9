/*
 * Takes the place of the board's UI in tests: panel calls add a name to one ordered list, and
 * those that carry a parameter keep the latest one for the test to inspect. Callbacks wait until
 * the test runs them, through CloseBanner, PressConfirm or the kept parameter. The revive video is
 * the exception, since it answers at once while VideoWatched has a value.
 */
using Game.Board;
using Game.UI;

namespace Game.Tests.Board;

/// <summary>Records what the board opens; banners wait for the test to close them.</summary>
internal sealed class RecordingBoardUi : IBoardUi
{
    public List<string> Opened { get; } = [];

    public List<bool> Blocker { get; } = [];

    /// <summary>
    /// The last call wins and nesting is not counted: true, true, false reads as unblocked, and so
    /// does an empty list.
    /// </summary>
    public bool Blocked => Blocker.Count > 0 && Blocker[^1];

    public UIFloorChangePanelParam? Banner { get; private set; }

    public UIFloorResaultPanelParam? FloorResult { get; private set; }

    public UIAccountPanelParam? Account { get; private set; }

    public UIConfirmOpenParam? Confirm { get; private set; }

    /// <summary>What the revive video answers; null keeps the answer back.</summary>
    public bool? VideoWatched { get; set; } = true;

    /// <summary>
    /// Filled only when VideoWatched is null at the time of the call; the test invokes it to
    /// deliver a late answer. It is not cleared afterwards.
    /// </summary>
    public Action<bool>? PendingVideo { get; private set; }

    public void IgnoreAllEvent(bool on) => Blocker.Add(on);

    /// <summary>The texts of the tips opened, in order.</summary>
    public List<string> Tips { get; } = [];

    public void OpenTipPanel(string text)
    {
        Opened.Add("UITipPanel");
        Tips.Add(text);
    }

    public void OpenResourcePanel() => Opened.Add("UIResourcePanel");

    public UIMainPanelParam? Main { get; private set; }

    public void OpenMainPanel(UIMainPanelParam? param)
    {
        Opened.Add("UIMainPanel");
        Main = param;
    }

    public void OpenBattlePanel() => Opened.Add("UIBattlePanel");

    public void OpenFloorChangePanel(UIFloorChangePanelParam param)
    {
        Opened.Add("UIFloorChangePanel");
        Banner = param;
    }

    /// <summary>Closes the banner: its callback runs.</summary>
    public void CloseBanner()
    {
        // The banner is cleared before its callback runs, so a new banner opened by that callback
        // is kept. With no banner open, nothing happens.
        var banner = Banner;
        Banner = null;
        banner?.mCallBack?.Invoke();
    }

    public void OpenFloorResaultPanel(UIFloorResaultPanelParam param)
    {
        Opened.Add("UIFloorResaultPanel");
        FloorResult = param;
    }

    public void OpenAccountPanel(UIAccountPanelParam param)
    {
        Opened.Add("UIAccountPanel");
        Account = param;
    }

    public void OpenConfirmPanel(UIConfirmOpenParam param)
    {
        Opened.Add("UIConfirmPanel");
        Confirm = param;
    }

    /// <summary>Presses one of the confirm dialog's buttons: it closes, then runs its action.</summary>
    public void PressConfirm(bool right)
    {
        // Taken out first for the same reason: an action may open another confirm dialog, which
        // must survive this press. A missing dialog or action is skipped.
        var confirm = Confirm;
        Confirm = null;
        (right ? confirm?.mBtnRightCallback : confirm?.mBtnCancelCallback)?.Invoke();
    }

    public void OpenSkillDropPanel() => Opened.Add("UISkillDropPanel");

    public void OpenHelpPanel() => Opened.Add("UIHelpPanel");

    public void ClearPanel() => Opened.Add("ClearPanel");

    public void PlayReviveVideo(Action<bool> result)
    {
        // With a value set, the callback runs inside this call, before the caller gets control
        // back.
        if (VideoWatched is { } watched)
        {
            result(watched);
        }
        else
        {
            PendingVideo = result;
        }
    }
}

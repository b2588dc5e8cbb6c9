/*
 * Turns the board's UI requests into panel calls on the current UIManager, handing each parameter
 * on as it came. The manager is looked up on each call, and while there is none the panel requests
 * do nothing. Confirm and help requests first look at what is already open, and the revive video
 * goes to the ad manager, which reports through the given callback.
 */
using Game.Board;
using Game.Online;

namespace Game.UI;

/// <summary>The board's panels through the panel manager.</summary>
public sealed class PanelBoardUi : IBoardUi
{
    private static UIManager? Manager => UIManager.Instance;

    public void IgnoreAllEvent(bool on) => Manager?.IgnoreAllEvent(on);

    public void OpenTipPanel(string text) => Manager?.OpenPanel<UITipPanel>(new UITipPanelParam(text), null);

    public void OpenResourcePanel() => Manager?.OpenPanel<UIResourcePanel>(null, null);

    public void OpenMainPanel(UIMainPanelParam? param) => Manager?.OpenPanel<UIMainPanel>(param, null);

    public void OpenBattlePanel() => Manager?.OpenPanel<UIBattlePanel>(null, null);

    public void OpenFloorChangePanel(UIFloorChangePanelParam param) => Manager?.OpenPanel<UIFloorChangePanel>(param, null);

    public void OpenFloorResaultPanel(UIFloorResaultPanelParam param) => Manager?.OpenPanel<UIFloorResaultPanel>(param, null);

    public void OpenAccountPanel(UIAccountPanelParam param) => Manager?.OpenPanel<UIAccountPanel>(param, null);

    public void OpenConfirmPanel(UIConfirmOpenParam param)
    {
        var manager = Manager;
        if (manager?.GetPanel<UIConfirmPanel>() is { } shown && manager.IsOpen(shown))
        {
            // The new box opens from the close callback and the method returns here; falling
            // through would request it a second time. The manager is looked up again because the
            // callback may run later.
            shown.Close(() => UIManager.Instance?.OpenPanel<UIConfirmPanel>(param, null));
            return;
        }

        manager?.OpenPanel<UIConfirmPanel>(param, null);
    }

    public void OpenSkillDropPanel() => Manager?.OpenPanel<UISkillDropPanel>(null, null);

    public void OpenHelpPanel()
    {
        // The tutorial's step came first: one box at a time stands before the first move.
        if (Manager is { } manager && !GuideShown(manager))
        {
            manager.OpenPanel<UIHelpPanel>(null, null);
        }
    }

    /// <summary>
    /// True when one of the three guidance panels exists and is also open; one that exists but is
    /// closed does not hold back the help panel.
    /// </summary>
    private static bool GuideShown(UIManager manager) =>
        Shown(manager, manager.GetPanel<MandatoryGuidancePanel>()) || Shown(manager, manager.GetPanel<StoryGuidancePanel>())
        || Shown(manager, manager.GetPanel<VoluntaryGuidancePanel>());

    private static bool Shown(UIManager manager, UIBasePanel? panel) => panel is not null && manager.IsOpen(panel);

    public void ClearPanel() => Manager?.ClearPanel();

    public void PlayReviveVideo(Action<bool> result) =>
        AD_CSJ_Manager.Instance.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, AD_Umeng_Manager.EventID.ViewReviveAD, result);
}

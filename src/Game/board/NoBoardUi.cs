/*
 * Lets board code run against IBoardUi with no interface behind it: panel calls have empty bodies,
 * and the one call that expects an answer gets it at once.
 */
using Game.UI;

namespace Game.Board;

/// <summary>No panels: nothing opens and nothing is called back; the revive video counts as watched.</summary>
public sealed class NoBoardUi : IBoardUi
{
    public void IgnoreAllEvent(bool on)
    {
    }

    public void OpenTipPanel(string text)
    {
    }

    public void OpenResourcePanel()
    {
    }

    public void OpenMainPanel(UIMainPanelParam? param)
    {
    }

    public void OpenBattlePanel()
    {
    }

    public void OpenFloorChangePanel(UIFloorChangePanelParam param)
    {
    }

    public void OpenFloorResaultPanel(UIFloorResaultPanelParam param)
    {
    }

    public void OpenAccountPanel(UIAccountPanelParam param)
    {
    }

    public void OpenConfirmPanel(UIConfirmOpenParam param)
    {
    }

    public void OpenSkillDropPanel()
    {
    }

    public void OpenHelpPanel()
    {
    }

    public void ClearPanel()
    {
    }

    /// <summary>
    /// The callback runs before this method returns, so a caller must have its own state ready
    /// before asking.
    /// </summary>
    public void PlayReviveVideo(Action<bool> result) => result(true);
}

using Game.UI;

namespace Game.Board;

/// <summary>
/// The panels and the input blocker the run opens and raises. The panel manager stands behind it; the
/// run panels of <c>Game.UI</c> answer until it does.
/// </summary>
public interface IBoardUi
{
    /// <summary>The global input blocker: while up, no pointer reaches a panel or a square.</summary>
    void IgnoreAllEvent(bool on);

    void OpenTipPanel(string text);

    void OpenResourcePanel();

    void OpenMainPanel(UIMainPanelParam? param);

    void OpenBattlePanel();

    void OpenFloorChangePanel(UIFloorChangePanelParam param);

    void OpenFloorResaultPanel(UIFloorResaultPanelParam param);

    void OpenAccountPanel(UIAccountPanelParam param);

    /// <summary>Opens the confirm dialog; one already open is closed first and this one opens after.</summary>
    void OpenConfirmPanel(UIConfirmOpenParam param);

    void OpenSkillDropPanel();

    /// <summary>The first floor's help on its own; it gives way to a tutorial step already on screen.</summary>
    void OpenHelpPanel();

    /// <summary>Closes every open panel but the ones always shown.</summary>
    void ClearPanel();

    /// <summary>The rewarded video of the revive: answers once, true when watched.</summary>
    void PlayReviveVideo(Action<bool> result);
}

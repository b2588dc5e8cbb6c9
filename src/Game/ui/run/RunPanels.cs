/*
 * Builds the panels of a run in Awake, under one canvas on its own scene object, and then installs
 * itself as the board's UI, so the board's requests to open something arrive here. Most requests
 * go straight to the matching panel, while tip and confirm popups go to UIManager. Until Awake has
 * run, the panel properties are null and requests to those panels do nothing. OnDestroy gives the
 * board's UI back.
 */
using Engine.Events;
using Engine.Scenes;
using Engine.UI;
using Game.Board;

namespace Game.UI;

/// <summary>
/// The panels of a run on one canvas: the floor banner, the floor result, the mystery shop, the
/// settlement, the main screen and the battle panel, with the shared confirm and tip popups of the
/// panel manager. It answers the board's requests until each panel's own full version exists.
/// </summary>
public sealed class RunPanels : Component, IBoardUi
{
    private SceneObject? blocker;

    /// <summary>The run panels of the main scene, while it is loaded.</summary>
    public static RunPanels? Current { get; private set; }

    public UIFloorChangePanel? FloorChange { get; private set; }

    public UIFloorResaultPanel? FloorResult { get; private set; }

    public UIGameShopPanel? Shop { get; private set; }

    public UIAccountPanel? Account { get; private set; }

    public UIMainPanel? Main { get; private set; }

    public UIBattlePanel? Battle { get; private set; }

    /// <summary>Whether the run's input blocker is up.</summary>
    public bool IsIgnoringEvents => blocker is { ActiveSelf: true };

    /// <summary>
    /// The block is a plain on/off state and not a count: a single false lifts it, however many
    /// callers asked for it before.
    /// </summary>
    public void IgnoreAllEvent(bool on) => blocker?.SetActive(on);

    public void OpenTipPanel(string text) => UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam(text));

    public void OpenResourcePanel()
    {
    }

    public void OpenMainPanel(UIMainPanelParam? param)
    {
        // The battle panel is closed, not just hidden, so its button listeners come off before the
        // main screen shows.
        Battle?.Close();
        Main?.Open(param);
    }

    public void OpenBattlePanel()
    {
        // The main screen is only switched off here; its own close path does not run.
        Main?.SceneObject.SetActive(false);
        Battle?.Open();
    }

    public void OpenFloorChangePanel(UIFloorChangePanelParam param) => FloorChange?.Open(param);

    public void OpenFloorResaultPanel(UIFloorResaultPanelParam param) => FloorResult?.Open(param);

    public void OpenAccountPanel(UIAccountPanelParam param) => Account?.Open(param);

    public void OpenConfirmPanel(UIConfirmOpenParam param)
    {
        var manager = UIManager.Instance;
        if (manager?.GetPanel<UIConfirmPanel>() is { } open && manager.IsOpen(open))
        {
            // The confirm popup is one shared panel. When it is already showing, the new question
            // waits for the close callback, so the old one finishes closing before the panel is
            // opened with the new texts and actions.
            open.Close(() => manager.OpenPanel<UIConfirmPanel>(param));
            return;
        }

        manager?.OpenPanel<UIConfirmPanel>(param);
    }

    public void OpenShop(bool isQuitJoin) => Shop?.Open(isQuitJoin);

    public void OpenSkillDropPanel()
    {
    }

    public void OpenHelpPanel()
    {
    }

    public void ClearPanel()
    {
        UIManager.Instance?.ClearPanel();
        FloorResult?.SceneObject.SetActive(false);
        Shop?.SceneObject.SetActive(false);
        Account?.SceneObject.SetActive(false);
        Battle?.Close();
    }

    /// <summary>
    /// No video is played: the callback gets true at once, before this method returns.
    /// </summary>
    public void PlayReviveVideo(Action<bool> result) => result(true);

    protected override void Awake()
    {
        Current = this;
        var canvasObject = SceneObject;
        var canvas = canvasObject.GetOrAddComponent<Canvas>();
        canvas.SortingOrder = 5;
        canvasObject.GetOrAddComponent<CanvasScaler>();
        canvasObject.GetOrAddComponent<Game.Board.AdaptUICamera>();
        Battle = Make<UIBattlePanel>(nameof(UIBattlePanel));
        Main = Make<UIMainPanel>(nameof(UIMainPanel));
        FloorResult = Make<UIFloorResaultPanel>(nameof(UIFloorResaultPanel));
        Shop = Make<UIGameShopPanel>(nameof(UIGameShopPanel));
        Account = Make<UIAccountPanel>(nameof(UIAccountPanel));
        FloorChange = Make<UIFloorChangePanel>(nameof(UIFloorChangePanel));
        blocker = RunPanelKit.Screen(Transform, "Blocker");
        blocker.AddComponent<ScreenBlocker>();
        // Comes last, so the board finds every panel and the blocker already made when it sends
        // its first request.
        BoardUi.Current = this;
    }

    protected override void OnDestroy()
    {
        // An instance that has already been replaced must not clear its successor's registration.
        if (Current == this)
        {
            Current = null;
            BoardUi.Reset();
        }
    }

    private T Make<T>(string name)
        where T : Component, new() => RunPanelKit.Screen(Transform, name).AddComponent<T>();
}

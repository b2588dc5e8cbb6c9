using System.Globalization;
using System.Numerics;
using Engine.Scenes;
using Engine.UI;
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// The in-run panel: the floor and the hero's life, attack, shadow and gold, kept current by the
/// value events, and the square refresh that brings used-up squares back.
/// </summary>
public sealed class UIBattlePanel : Component
{
    public const string FloorText = "第{0}层";
    public const string ValuesText = "生命 {0}/{1}   攻击 {2}   护盾 {3}   金币 {4}";
    public const string RefreshText = "刷新 {0}";
    private const int RefillConfigId = 83006;

    private readonly List<IRelease> releases = [];
    private TextLabel? floor;
    private TextLabel? values;
    private TextLabel? refresh;

    public bool IsOpen => SceneObject.ActiveSelf;

    /// <summary>What the panel shows now, for checks.</summary>
    public string ValuesShown => values?.Text ?? "";

    public void Open()
    {
        if (floor is null)
        {
            var top = RunPanelKit.Box(Transform, "Top", new Vector2(0f, -820f), new Vector2(1040f, 220f), RunPanelKit.PanelColor);
            floor = RunPanelKit.Label(top.Transform, "Floor", new Vector2(0f, -55f), new Vector2(1000f, 90f), "", 70f);
            values = RunPanelKit.Label(top.Transform, "Values", new Vector2(0f, 45f), new Vector2(1000f, 90f), "", 46f);
            var button = RunPanelKit.Button(Transform, "Refresh", new Vector2(0f, 830f), new Vector2(360f, 120f), "", RunPanelKit.SecondColor, Refresh);
            refresh = button.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true);
        }

        if (releases.Count == 0)
        {
            releases.Add(EventManager.OnPlayerCurLifeChange.Subscribe(OnValue));
            releases.Add(EventManager.OnPlayerMaxLifeChange.Subscribe(OnValue));
            releases.Add(EventManager.OnPlayerAtkChange.Subscribe(OnValue));
            releases.Add(EventManager.OnPlayerCurShadowChange.Subscribe(OnValue));
            releases.Add(EventManager.OnPlayeGoldChange.Subscribe(OnValue));
            releases.Add(EventManager.OnCurGameFloorChange.Subscribe(OnFloor));
            releases.Add(EventManager.OnPlayerIndexPosChange.Subscribe(ShowRefresh));
        }

        SceneObject.SetActive(true);
        Show();
    }

    public void Close()
    {
        foreach (var release in releases)
        {
            release.Release();
        }

        releases.Clear();
        SceneObject.SetActive(false);
    }

    /// <summary>
    /// Spends a refresh charge: every used-up square but the hero's comes back to walk on. Without a
    /// charge the charges are refilled first, as the refresh panel does (free in the first maze, after
    /// a rewarded video elsewhere, which the desktop counts as watched).
    /// </summary>
    public void Refresh()
    {
        var board = MainSquareDataMgr.Instance;
        if (board.SquareEntityDict.Count == 0)
        {
            return;
        }

        if (board.CurFreshTimes < 1)
        {
            board.ChangeFreshTimes(TableManager.Instance?.GetTableById<InitConfigTable>(RefillConfigId)?.Num ?? 0);
        }

        board.ChangeFreshTimes(-1);
        board.HasRefresh = true;
        board.ReFreshToEmptyEntitys();
        ShowRefresh();
    }

    protected override void OnDestroy() => Close();

    private void OnValue(string playerId, int value) => Show();

    private void OnFloor(int number) => Show();

    private void Show()
    {
        var board = MainSquareDataMgr.Instance;
        var player = BoardPlayer.Current;
        if (floor is not null)
        {
            floor.Text = string.Format(CultureInfo.InvariantCulture, FloorText, board.GetCurFloorNum());
        }

        if (values is not null)
        {
            values.Text = string.Format(CultureInfo.InvariantCulture, ValuesText, player.CurLife, player.MaxLife, player.Atk, player.CurShadow, player.GoldNum);
        }

        ShowRefresh();
    }

    private void ShowRefresh()
    {
        if (refresh is not null)
        {
            refresh.Text = string.Format(CultureInfo.InvariantCulture, RefreshText, MainSquareDataMgr.Instance.CurFreshTimes);
        }
    }
}

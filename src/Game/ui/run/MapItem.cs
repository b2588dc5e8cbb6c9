using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.UI;

/// <summary>
/// One maze card of the main screen's strip: picture, name and description of a maze, or a locked look
/// whose click names the maze to clear. An unlocked card's click selects its maze for everyone.
/// </summary>
public sealed class MapItem : Component
{
    public const string LockTipPrefix = "请通关";

    #pragma warning disable IDE1006 // MainPanel.json sets the public ones by name; the private ones are the design's names, bound by nothing
    private readonly float m_SelectedScale = 1.15f;
    private GameMazeTable? m_TableData;
    private Vector2 m_BaseSize;
    private LayoutElement? m_LayoutElement;

    public Image? m_MapIcon { get; set; }

    public TextLabel? m_MapNameText { get; set; }

    public TextLabel? m_DifficultyText { get; set; }

    public Button? m_SelectedBtn { get; set; }

    public Material? m_LockMaterial { get; set; }

    /// <summary>The lock over a locked card's picture, with what unlocks it; hidden on an unlocked card.</summary>
    public SceneObject? m_LockGo { get; set; }
    #pragma warning restore IDE1006

    public TextLabel? LockText { get; set; }

    public int MapItemId => m_TableData?.Id ?? 0;

    public GameMazeTable? TableData => m_TableData;

    /// <summary>Whether the player has unlocked the card's maze.</summary>
    public bool IsUnlocked => m_TableData is { } row && (PlayerInfoDataMgr.Instance.CurPlayerInfo?.UnlockMazeIds.Contains(row.Id) ?? false);

    /// <summary>The tip a locked card shows: the maze whose clearing unlocks this one.</summary>
    public static string LockTip(GameMazeTable row)
    {
        var unlocker = row.UnlockId == 0 ? null : TableManager.Instance?.GetTableById<GameMazeTable>(row.UnlockId);
        return LockTipPrefix + (unlocker?.Name ?? "");
    }

    public void InitItem(GameMazeTable row)
    {
        m_TableData = row;
        SceneObject.SetActive(true);
        Transform.LocalScale = Vector3.One;
        var map = TableManager.Instance?.GetTableById<MapTable>(row.MapPath);
        if (map is not null)
        {
            Tools.SetSprite(GlobalEnum.SpriteAtlasType.MainPanel, map.MapPath, OnMapIconLoaded);
        }

        UnlockItem();
    }

    public void UnlockItem()
    {
        if (m_TableData is not { } row || m_SelectedBtn is null)
        {
            return;
        }

        // Filled again and again as the strip is reused: exactly one click action each time.
        m_SelectedBtn.OnClick.RemoveAllListeners();
        if (IsUnlocked)
        {
            SetText(m_MapNameText, row.Name);
            SetText(m_DifficultyText, row.Describe);
            SetMaterial(null);
            m_LockGo?.SetActive(false);
            m_SelectedBtn.OnClick.AddListener(SelectedItem);
        }
        else
        {
            SetText(m_MapNameText, "");
            SetText(m_DifficultyText, "");
            SetMaterial(m_LockMaterial);
            m_LockGo?.SetActive(true);
            SetText(LockText, LockTip(row));
            m_SelectedBtn.OnClick.AddListener(ShowLockTip);
        }
    }

    public void SelectedItem() => EventManager.OnChangeGameLevel.BroadCastEvent(MapItemId, -1);

    public void ShowLockTip()
    {
        if (m_TableData is { } row)
        {
            UIManager.Instance?.OpenPanel<UITipPanel>(new UITipPanelParam(LockTip(row)), null);
        }
    }

    public void ChangeSelected(bool selected)
    {
        if (m_LayoutElement is null)
        {
            return;
        }

        var f = selected ? m_SelectedScale : 1f;
        m_LayoutElement.PreferredHeight = m_BaseSize.Y * f;
        m_LayoutElement.PreferredWidth = m_BaseSize.X * f;
    }

    protected override void Awake()
    {
        m_LayoutElement = SceneObject.GetComponent<LayoutElement>();
        m_BaseSize = SceneObject.GetComponent<RectTransform>()?.SizeDelta ?? Vector2.Zero;
    }

    private void OnMapIconLoaded(Sprite? sprite)
    {
        if (m_MapIcon.IsAlive())
        {
            m_MapIcon.Sprite = sprite;
        }
    }

    private void SetMaterial(Material? material)
    {
        if (m_MapIcon is not null)
        {
            m_MapIcon.Material = material;
        }
    }

    private static void SetText(TextLabel? label, string text)
    {
        if (label is not null)
        {
            label.Text = text;
        }
    }
}

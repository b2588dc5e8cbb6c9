using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;
using Game.Core;
using Game.Player;
using Game.UI;

namespace Game.DevTools;

/// <summary>
/// The developer's row of buttons over everything: the cheat panel, gold, diamonds and skipping the
/// tutorial. Only a development run places it; nothing in the game makes it. The row lies over the top
/// bar of the screens (a run's back button, its title), so it shows only while its handle in the bottom
/// corner, clear of every screen's buttons, is switched on.
/// </summary>
public sealed class GUIPanel : Component
{
    public const int GoldGift = 20000;
    public const int DiamondGift = 40000;

    // Above every panel: the buttons answer before anything under them.
    private const int SortingOrder = 30000;

    private static readonly (RectF Rect, string Label)[] Buttons =
    [
        (new RectF(30, 100, 260, 80), "打开技能面板"),
        (new RectF(330, 100, 260, 80), "添加金币"),
        (new RectF(590, 100, 260, 80), "添加钻石"),
        (new RectF(30, 200, 350, 80), "跳过新手引导"),
    ];

    public const string HandleShow = "开发";
    public const string HandleHide = "收起";

    private static readonly RectF HandleRect = new(30, 1810, 140, 80);

    private SceneObject? row;
    private TextLabel? handleLabel;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    public Sprite? tex { get; set; }

    public GuiButtonStyle? style { get; private set; }
    #pragma warning restore IDE1006

    public void InitStyle() => style = new GuiButtonStyle(tex, Color.White, 40f, TextAnchor.MiddleCenter);

    public void OpenSkillPanel() => UIManager.Instance?.OpenPanel<UIGMPanel>(null, null);

    public void AddGold() => PlayerInfoDataMgr.Instance.CurPlayerInfo?.ChangeGoldValue(GoldGift);

    public void AddDiamond() => PlayerInfoDataMgr.Instance.CurPlayerInfo?.ChangeDiamondValue(DiamondGift);

    public void SkipGuide() => GuideSystemMgr.Instance.CloseGuide();

    protected override void Awake() => DevToolComponents.RegisterAll();

    protected override void Start()
    {
        InitStyle();
        var canvas = SceneObject.AddComponent<Canvas>();
        canvas.SortingLayerName = SortingLayers.TopUI;
        canvas.SortingOrder = SortingOrder;
        SceneObject.AddComponent<CanvasScaler>();
        row = new SceneObject("Row");
        row.Transform.SetParent(Transform, false);
        row.AddComponent<RectTransform>().Stretch();
        Action[] actions = [OpenSkillPanel, AddGold, AddDiamond, SkipGuide];
        for (var i = 0; i < Buttons.Length; i++)
        {
            MakeButton(row.Transform, Buttons[i].Rect, Buttons[i].Label, actions[i]);
        }

        row.SetActive(false);
        handleLabel = MakeButton(Transform, HandleRect, HandleShow, ToggleRow);
    }

    /// <summary>Shows or hides the row of developer buttons.</summary>
    public void ToggleRow()
    {
        if (row is null)
        {
            return;
        }

        row.SetActive(!row.ActiveSelf);
        if (handleLabel is not null)
        {
            handleLabel.Text = row.ActiveSelf ? HandleHide : HandleShow;
        }
    }

    private TextLabel MakeButton(Transform parent, RectF area, string text, Action action)
    {
        var node = new SceneObject(text);
        node.Transform.SetParent(parent, false);
        var rect = node.AddComponent<RectTransform>();
        rect.AnchorMin = rect.AnchorMax = rect.Pivot = new Vector2(0f, 1f);
        rect.SizeDelta = new Vector2(area.Width, area.Height);
        rect.AnchoredPosition = new Vector2(area.X, -area.Y);
        var image = node.AddComponent<Image>();
        image.Sprite = style!.Background;
        image.Color = style.Background is null ? new Color(0.15f, 0.15f, 0.2f, 0.85f) : Color.White;
        node.AddComponent<Button>().OnClick.AddListener(action);

        var caption = new SceneObject("Text");
        caption.Transform.SetParent(node.Transform, false);
        caption.AddComponent<RectTransform>().Stretch();
        var label = caption.AddComponent<TextLabel>();
        label.Text = text;
        label.Color = style.TextColor;
        label.FontSize = style.FontSize;
        label.Alignment = style.Alignment;
        label.RaycastTarget = false;
        return label;
    }
}

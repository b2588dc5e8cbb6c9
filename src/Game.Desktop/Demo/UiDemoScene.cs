/*
 * Builds the toolkit demo in code from positions given as screen pixels, with y running down from
 * the top left. Box and Label turn such a point into an offset from the parent's centre, with y
 * up, through ScreenCentreOf and ToAnchored. Box records each rectangle's screen centre in the
 * static Centres table, so a parent must be boxed before its children are placed. Build fills the
 * panel, calls BuildStrip and BuildArtRow, lets UiDemoEffects add its objects, and empties the
 * table at the end.
 */
using System.Numerics;
using Engine.Assets;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Tweens;
using Engine.UI;

namespace Game.Desktop.Demo;

/// <summary>
/// The UI toolkit on one screen (<c>--demo</c>): a panel with a title, two buttons (one greyed), a toggle,
/// a clipped scroll strip laid out by a group, a progress bar, and a badge that slides in while a line
/// types itself. Positions are reference-screen pixels so the screenshot test can look at them.
/// </summary>
public static class UiDemoScene
{
    public const string Name = "UiDemo";
    public const string TitleText = "界面演示";
    public const string TypedText = "欢迎来到迷宫棋局";
    /// <summary>
    /// Eight cells of 180 with seven gaps of 20 need 1580 pixels, while the view is 820 wide, so
    /// the strip has 760 left to scroll.
    /// </summary>
    public const int StripCells = 8;
    public const float TweenSeconds = 0.4f;

    public static readonly Vector2 PanelCentre = new(540f, 960f);
    public static readonly Vector2 PanelSize = new(940f, 1500f);
    public static readonly Vector2 TitleCentre = new(540f, 320f);
    public static readonly Vector2 OkCentre = new(330f, 560f);
    public static readonly Vector2 CancelCentre = new(750f, 560f);
    public static readonly Vector2 ButtonSize = new(340f, 130f);
    public static readonly Vector2 ToggleCentre = new(220f, 760f);
    public static readonly Vector2 ToggleSize = new(90f, 90f);
    public static readonly Vector2 IconCentre = new(700f, 760f);
    public static readonly Vector2 GreyIconCentre = new(860f, 760f);
    public static readonly Vector2 IconSize = new(120f, 120f);
    public static readonly Vector2 ViewCentre = new(540f, 1000f);
    public static readonly Vector2 ViewSize = new(820f, 200f);
    public static readonly Vector2 CellSize = new(180f, 180f);
    /// <summary>
    /// Used both by the strip's layout group and by CellCentre, which predicts where the group will
    /// put each cell; the two agree only while they share it.
    /// </summary>
    public const float CellSpacing = 20f;
    public static readonly Vector2 BarCentre = new(540f, 1200f);
    public static readonly Vector2 BarSize = new(820f, 50f);
    public const float BarFill = 0.6f;
    /// <summary>
    /// With a badge 160 wide, its right edge starts at x = -120, wholly left of the screen, so that
    /// it slides into view.
    /// </summary>
    public static readonly Vector2 BadgeStart = new(-200f, 1420f);
    public static readonly Vector2 BadgeEnd = new(540f, 1420f);
    public static readonly Vector2 BadgeSize = new(160f, 160f);
    public static readonly Vector2 TypedCentre = new(540f, 1600f);

    public static readonly Vector2 ArtButtonCentre = new(270f, 1815f);
    public static readonly Vector2 ArtButtonSize = new(340f, 120f);
    /// <summary>
    /// Each number is an index into NumberGlyphs: 10 is the plus sign and 1, 2 and 5 are digits, so
    /// this reads "+125".
    /// </summary>
    public const string NumberText = "<sprite=10><sprite=1><sprite=2><sprite=5>";
    public static readonly Vector2 NumberCentre = new(760f, 1815f);
    public const float NumberHeight = 0.8f;

    /// <summary>The number atlas's glyphs in sheet order: digits, then "+", "-", "k", "%".</summary>
    public static readonly string[] NumberGlyphs = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9", "+", "-", "k", "%"];

    public static readonly Color Backdrop = Color.FromBytes(40, 30, 24);
    public static readonly Color PanelColor = Color.FromBytes(92, 62, 40);
    public static readonly Color OkColor = Color.FromBytes(84, 168, 92);
    public static readonly Color CancelColor = Color.FromBytes(200, 80, 60);
    public static readonly Color MarkColor = Color.FromBytes(250, 214, 90);
    public static readonly Color BarBack = Color.FromBytes(50, 36, 26);
    public static readonly Color BarFront = Color.FromBytes(90, 170, 220);
    public static readonly Color BadgeColor = Color.FromBytes(230, 120, 170);
    public static readonly Color TextColor = Color.FromBytes(255, 236, 200);

    public static void Register(SceneManager scenes) => scenes.Register(Name, Build);

    /// <summary>The colour of strip cell i: a warm ramp, every cell distinct.</summary>
    public static Color CellColor(int i) => Color.FromBytes((byte)(240 - (i * 12)), (byte)(150 + (i * 10)), (byte)(60 + (i * 18)));

    /// <summary>Where cell i's centre is on screen while the strip is at its start.</summary>
    public static Vector2 CellCentre(int i) =>
        new(ViewCentre.X - (ViewSize.X * 0.5f) + (CellSize.X * 0.5f) + (i * (CellSize.X + CellSpacing)), ViewCentre.Y);

    private static void Build(Scene scene)
    {
        var camera = new SceneObject("Main Camera").AddComponent<Camera>();
        camera.Background = Backdrop;
        var canvas = new SceneObject("DemoCanvas").AddComponent<Canvas>();
        canvas.SortingOrder = 10;
        canvas.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var root = canvas.RectTransform;

        var panel = Box(root, "Panel", PanelCentre, PanelSize, PanelColor);
        Label(panel, "Title", TitleCentre, new Vector2(800f, 140f), TitleText, 96f);

        var ok = Box(panel, "Ok", OkCentre, ButtonSize, OkColor);
        ok.AddComponent<Button>();
        Label(ok, "Label", OkCentre, ButtonSize, "确定", 56f);
        var cancel = Box(panel, "Cancel", CancelCentre, ButtonSize, CancelColor);
        cancel.GetComponent<Image>()!.Material = UiMaterials.Grey;
        // Greyed by its material only: a greyed button still takes taps.
        cancel.AddComponent<Button>();
        // The grey material is set on the label as well, because a material belongs to one graphic
        // and the button's own does not reach its child.
        Label(cancel, "Label", CancelCentre, ButtonSize, "取消", 56f).Material = UiMaterials.Grey;

        var toggleBox = Box(panel, "Sound", ToggleCentre, ToggleSize, BarBack);
        // Shares the toggle's centre, so its offset under the box is zero and the mark sits in the
        // middle.
        var mark = Box(toggleBox, "Mark", ToggleCentre, ToggleSize * 0.6f, MarkColor);
        var toggle = toggleBox.AddComponent<Toggle>();
        toggle.Graphic = mark.GetComponent<Image>();
        toggle.IsOn = true;
        // The label spans x = 290 to 590, so its left-aligned text starts 25 pixels after the
        // box's right edge at 265. The alignment below replaces the centring that Label gives by
        // default.
        var toggleLabel = Label(panel, "SoundLabel", ToggleCentre + new Vector2(220f, 0f), new Vector2(300f, 90f), "音效开启", 52f);
        toggleLabel.Alignment = TextAnchor.MiddleLeft;

        // The same sliced sprite plain and through the grey material's shader.
        var square = Resources.LoadSprite("placeholder/square");
        if (square is not null)
        {
            // The border goes on a new Sprite over the same texture, so the one that LoadSprite
            // returned is not changed for its other users.
            var sliced = new Sprite(square.Name, square.Texture, square.Rect, square.Pivot) { Border = new Vector4(20f, 20f, 20f, 20f) };
            foreach (var (name, centre, material) in new[] { ("Icon", IconCentre, (Material?)null), ("GreyIcon", GreyIconCentre, UiMaterials.Grey) })
            {
                var icon = Box(panel, name, centre, IconSize, CancelColor).GetComponent<Image>()!;
                icon.Sprite = sliced;
                icon.Type = ImageType.Sliced;
                icon.Material = material;
            }
        }

        BuildStrip(panel);

        var bar = Box(panel, "Bar", BarCentre, BarSize, BarBack);
        // The fill has the bar's full size; the Filled type with an amount of 0.6 decides how much
        // is drawn, so progress changes need no resizing.
        var fill = Box(bar, "Fill", BarCentre, BarSize, BarFront).GetComponent<Image>()!;
        fill.Type = ImageType.Filled;
        fill.FillAmount = BarFill;

        var badge = Box(panel, "Badge", BadgeStart, BadgeSize, BadgeColor);
        // The tween works in anchored units, so the end point is converted first: (540, 1420)
        // under the panel centre (540, 960) becomes (0, -460). The start converts to (-740, -460),
        // which makes the move purely horizontal.
        badge.AnchorPosTo(ToAnchored(BadgeEnd, PanelCentre), TweenSeconds).SetEase(Ease.OutBack);
        // Starts empty because TypeText brings in the text over TweenSeconds.
        var typed = Label(panel, "Typed", TypedCentre, new Vector2(860f, 100f), "", 60f);
        typed.TypeText(TypedText, TweenSeconds);
        BuildArtRow(root);
        UiDemoEffects.Add(camera, panel, PanelCentre);
        // The centres matter only while building. Clearing the static table keeps it from holding
        // this scene's rectangles after the scene is gone, and a later build starts fresh. A Box
        // added to an existing parent after this point would be measured from the screen's centre.
        Centres.Clear();
    }

    /// <summary>Below the panel: a nine-sliced button from the UI atlas and a number drawn from glyph sprites.</summary>
    private static void BuildArtRow(RectTransform root)
    {
        var ui = Resources.LoadAtlas("Atlases/UI");
        // A missing atlas or sprite leaves out just the button; the number below has its own
        // check.
        if (ui?.GetSprite("ButtonGreen") is { } green)
        {
            var button = Box(root, "ArtButton", ArtButtonCentre, ArtButtonSize, Color.White).GetComponent<Image>()!;
            button.Sprite = green;
            button.Type = ImageType.Sliced;
            button.AddComponent<Button>();
            Label(button.RectTransform, "Label", ArtButtonCentre, ArtButtonSize, "开始", 52f);
        }

        if (Resources.LoadAtlas("Atlases/HurtNumber") is { } numbers)
        {
            var node = new SceneObject("Number");
            // The number is a world object with no canvas above it, so its pixel position goes
            // through ScreenMapping instead of ToAnchored.
            var world = ScreenMapping.ScreenToWorld(null, NumberCentre);
            node.Transform.Position = world;
            var label = node.AddComponent<SpriteTextLabel>();
            // The order of the names fixes the sprite indices, so reordering NumberGlyphs changes
            // what NumberText shows.
            label.Sheet = SpriteSheet.FromAtlas(numbers, NumberGlyphs);
            label.Text = NumberText;
            label.Size = NumberHeight;
            label.SortingLayerName = SortingLayers.TopUI;
        }
    }

    private static void BuildStrip(RectTransform panel)
    {
        var view = Box(panel, "Strip", ViewCentre, ViewSize, BarBack);
        view.AddComponent<RectMask2D>();
        var scroll = view.AddComponent<ScrollRect>();
        scroll.Vertical = false;
        var content = new SceneObject("Content").AddComponent<RectTransform>();
        content.Transform.SetParent(view.Transform, keepWorld: false);
        // Both anchors lie on the view's left edge and span its height. With a zero SizeDelta the
        // content is as tall as the view and has no width of its own; the fitter supplies that
        // from the cells. The left pivot makes it grow to the right, away from the first cell.
        content.AnchorMin = new Vector2(0f, 0f);
        content.AnchorMax = new Vector2(0f, 1f);
        content.Pivot = new Vector2(0f, 0.5f);
        content.SizeDelta = Vector2.Zero;
        var group = content.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = CellSpacing;
        group.ChildAlignment = TextAnchor.MiddleLeft;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        content.AddComponent<ContentSizeFitter>().HorizontalFit = FitMode.PreferredSize;
        scroll.Content = content;
        for (var i = 0; i < StripCells; i++)
        {
            // The content is not in Centres, so this offset is measured from the screen's centre
            // and is only provisional: the group arranges the cells at layout. Passing CellCentre
            // still matters, because Box records it and the number label below then gets a zero
            // offset.
            var cell = Box(content, "Cell" + i, CellCentre(i), CellSize, CellColor(i));
            var element = cell.AddComponent<LayoutElement>();
            // UiLayout.Preferred takes a LayoutElement's value first when it is zero or more, so
            // the cell asks for 180 by 180 whatever its image would prefer.
            element.PreferredWidth = CellSize.X;
            element.PreferredHeight = CellSize.Y;
            cell.AddComponent<Button>();
            var number = Label(cell, "Number", CellCentre(i), CellSize, (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 72f);
            number.Color = Backdrop;
            number.GetComponent<RectTransform>()!.Stretch();
        }

        // Set after the cells exist, to show the strip from its start, the state for which
        // CellCentre gives screen positions.
        scroll.HorizontalNormalizedPosition = 0f;
    }

    /// <summary>A coloured rectangle centred at a screen point, under a parent centred at another.</summary>
    private static RectTransform Box(RectTransform parent, string name, Vector2 screenCentre, Vector2 size, Color color)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        // For example, the Ok button at (330, 560) under the panel at (540, 960) gets (-210, 400):
        // left of the centre and above it.
        rt.AnchoredPosition = ToAnchored(screenCentre, ScreenCentreOf(parent));
        o.AddComponent<Image>().Color = color;
        // Lets later children of this rectangle find its centre; the key is the RectTransform
        // itself, so equal names do not clash.
        Centres[rt] = screenCentre;
        return rt;
    }

    /// <summary>
    /// Places text as Box places rectangles, but does not record a centre, so a label is not meant
    /// to be a parent here. It also takes no raycasts, which leaves taps on a caption to the button
    /// beneath it.
    /// </summary>
    private static TextLabel Label(RectTransform parent, string name, Vector2 screenCentre, Vector2 size, string text, float fontSize)
    {
        var o = new SceneObject(name);
        o.Transform.SetParent(parent.Transform, keepWorld: false);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = size;
        rt.AnchoredPosition = ToAnchored(screenCentre, ScreenCentreOf(parent));
        var label = o.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = TextColor;
        label.Alignment = TextAnchor.MiddleCenter;
        label.RaycastTarget = false;
        return label;
    }

    // The scene is built before its canvas first lays out, so each box remembers its own screen centre.
    private static readonly Dictionary<RectTransform, Vector2> Centres = [];

    /// <summary>
    /// Falls back to the middle of the screen for parents that Box did not make, which suits the
    /// canvas root. On a 1080 by 1920 screen that is (540, 960), so the panel's own offset is zero.
    /// </summary>
    private static Vector2 ScreenCentreOf(RectTransform rect) =>
        Centres.TryGetValue(rect, out var c) ? c : new Vector2(Screen.Width * 0.5f, Screen.Height * 0.5f);

    /// <summary>A screen point as an anchored position under a centred anchor of a parent centred at <paramref name="parentCentre"/>.</summary>
    private static Vector2 ToAnchored(Vector2 screen, Vector2 parentCentre) =>
        new(screen.X - parentCentre.X, parentCentre.Y - screen.Y);
}

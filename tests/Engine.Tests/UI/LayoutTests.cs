/*
 * Checks rectangle placement, canvas scaling and layout groups by building small scenes and
 * comparing sizes and positions with values worked out by hand. The expected numbers rest on a
 * canvas of 1080 by 1920 with its local origin in the middle. Screen points run down from the top
 * left, while local and world Y run up. The layout group tests call UiLayout.Refresh on the canvas
 * object before they read any position.
 */
using System.Numerics;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class LayoutTests : UiTestBase
{
    [Fact]
    public void Anchors_pivot_and_size_place_a_rectangle_and_its_corners_go_bottom_left_first()
    {
        var canvas = MakeCanvas("c");
        var o = new SceneObject("r");
        o.Transform.SetParent(canvas.Transform, keepWorld: false);
        var rt = o.AddComponent<RectTransform>();

        // Stretched across the top with a 100 high bar, inset 20 at the sides.
        rt.AnchorMin = new Vector2(0f, 1f);
        rt.AnchorMax = new Vector2(1f, 1f);
        rt.Pivot = new Vector2(0.5f, 1f);
        // Where the anchors differ, SizeDelta is added to the distance between them: 1080 - 40 =
        // 1040 wide. Where they coincide, as on Y here, it is the size itself, 100.
        rt.SizeDelta = new Vector2(-40f, 100f);
        rt.AnchoredPosition = Vector2.Zero;
        Assert.Equal(new Vector2(1040f, 100f), rt.Size);

        var screen = UiGeometry.ScreenRect(rt);
        Assert.Equal(20f, screen.X, 2);
        Assert.Equal(0f, screen.Y, 2);
        Assert.Equal(1040f, screen.Width, 2);
        Assert.Equal(100f, screen.Height, 2);

        var corners = rt.GetWorldCorners();
        // The order is bottom left, top left, top right, bottom right, with world Y pointing up.
        Assert.True(corners[0].X < corners[2].X && corners[0].Y < corners[1].Y);
        Assert.Equal(corners[0].X, corners[1].X, 4);
        Assert.Equal(corners[1].Y, corners[2].Y, 4);
        Assert.Equal(corners[2].X, corners[3].X, 4);

        // The result is measured from the pivot, here the middle of the top edge at screen (540,
        // 0), so a point 50 pixels lower gives local Y -50.
        Assert.True(UiGeometry.ScreenPointToLocalPointInRectangle(rt, new Vector2(540, 50), null, out var local));
        Assert.Equal(0f, local.X, 2);
        Assert.Equal(-50f, local.Y, 2);
        Assert.True(UiGeometry.RectangleContainsScreenPoint(rt, new Vector2(1050, 99)));
        Assert.False(UiGeometry.RectangleContainsScreenPoint(rt, new Vector2(1070, 50)));
    }

    [Fact]
    public void A_stretched_rectangle_follows_its_parent_as_it_changes()
    {
        var canvas = MakeCanvas("c");
        var other = MakeCanvas("other");
        var half = new SceneObject("half");
        half.Transform.SetParent(other.Transform, keepWorld: false);
        var halfRect = half.AddComponent<RectTransform>();
        halfRect.SizeDelta = new Vector2(500f, 300f);
        var o = new SceneObject("r");
        o.Transform.SetParent(canvas.Transform, keepWorld: false);
        var rt = o.AddComponent<RectTransform>();
        rt.Stretch();
        Assert.Equal(new Vector2(1080f, 1920f), rt.Size);

        // Moved under a plain rectangle, then that rectangle gone, then back under the canvas.
        o.Transform.SetParent(half.Transform, keepWorld: false);
        Assert.Equal(new Vector2(500f, 300f), rt.Size);
        halfRect.DestroyNow();
        // With its RectTransform gone the parent offers no area, so the stretched child, which
        // adds nothing of its own, comes out as zero. No refresh is called in between: Size has to
        // follow the current parent when read.
        Assert.Equal(Vector2.Zero, rt.Size);

        o.Transform.SetParent(canvas.Transform, keepWorld: false);
        Assert.Equal(new Vector2(1080f, 1920f), rt.Size);
    }

    [Fact]
    public void Corners_read_right_after_a_panel_is_reset_under_a_parent_are_where_it_draws()
    {
        var root = new SceneObject("UIRoot");
        var panel = MakeCanvas("panel");
        var button = Box("button", panel, 100, 200, 50, 50).RectTransform;

        // Parenting as the panel manager does: local position 0, rotation 0 and scale 1.
        panel.Transform.SetParent(root.Transform, keepWorld: true);
        // ResetLocal overwrites whatever local values keepWorld had worked out. The corners are
        // then read before any frame or refresh, and must still match the screen.
        panel.Transform.ResetLocal();
        var screen = UiGeometry.ScreenRect(button);
        Assert.Equal(75f, screen.X, 2);
        Assert.Equal(175f, screen.Y, 2);
        Assert.Equal(50f, screen.Width, 2);
    }

    [Fact]
    public void A_move_written_to_the_transform_reads_back_as_the_anchored_position()
    {
        var canvas = MakeCanvas("c");
        var o = new SceneObject("r");
        o.Transform.SetParent(canvas.Transform, keepWorld: false);
        var rt = o.AddComponent<RectTransform>();
        rt.AnchorMin = rt.AnchorMax = new Vector2(0f, 0f);
        rt.AnchoredPosition = new Vector2(100f, 100f);
        o.Transform.LocalPosition += new Vector3(0f, 50f, 0f);
        Assert.Equal(new Vector2(100f, 150f), rt.AnchoredPosition);
        UiLayout.Refresh(canvas.SceneObject);
        // The bottom left anchor lies at (-540, -960) from the canvas middle: 100 - 540 = -440 and
        // 150 - 960 = -810. The refresh must keep the move rather than put the old position back.
        Assert.Equal(new Vector3(-440f, -810f, 0f), o.Transform.LocalPosition);
    }

    /// <summary>
    /// The blend is done on the logarithms of the two ratios. In the last case width is 2 times and
    /// height 1 times the 1080 by 1920 reference, so a half match gives the square root of 2, where
    /// a plain average would give 1.5.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 0f, 1f)]
    [InlineData(540, 960, 0f, 0.5f)]
    [InlineData(1080, 960, 0f, 1f)]
    [InlineData(1080, 960, 1f, 0.5f)]
    [InlineData(2160, 1920, 0.5f, 1.4142135f)]
    public void The_scaler_blends_width_and_height_ratios(float width, float height, float match, float expected)
    {
        var scaler = new SceneObject("s").AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(expected, scaler.ScaleFor(new Vector2(width, height)), 4);
    }

    [Fact]
    public void A_horizontal_group_stacks_active_children_at_their_preferred_widths()
    {
        var canvas = MakeCanvas("c");
        var row = new SceneObject("row");
        row.Transform.SetParent(canvas.Transform, keepWorld: false);
        var rowRect = row.AddComponent<RectTransform>();
        rowRect.SizeDelta = new Vector2(1000f, 200f);
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Padding = new Padding(10f, 10f, 5f, 5f);
        group.Spacing = 20f;
        group.ChildControlWidth = true;
        group.ChildControlHeight = true;
        group.ChildForceExpandHeight = true;
        var cells = new RectTransform[4];
        for (var i = 0; i < 4; i++)
        {
            var cell = new SceneObject("cell" + i);
            cell.Transform.SetParent(row.Transform, keepWorld: false);
            cells[i] = cell.AddComponent<RectTransform>();
            cell.AddComponent<LayoutElement>().PreferredWidth = 100f + (i * 50f);
        }

        // An inactive cell takes neither width nor spacing, so its 150 drops out of the sum below.
        cells[1].SceneObject.SetActive(false);
        var fitter = row.AddComponent<ContentSizeFitter>();
        fitter.HorizontalFit = FitMode.PreferredSize;
        UiLayout.Refresh(canvas.SceneObject);

        // 10 + 100 + 20 + 200 + 20 + 250 + 10
        Assert.Equal(610f, rowRect.Size.X, 2);
        // Local X counts from the row's middle; adding half of 610 turns it into a distance from
        // the left edge, where the first cell's centre is padding 10 plus half of 100.
        Assert.Equal(10f + 50f, cells[0].Transform.LocalPosition.X + 305f, 2);
        // The height is the row's 200 less 5 of padding at top and bottom.
        Assert.Equal(new Vector2(200f, 190f), cells[2].Size);
        Assert.Equal(10f + 100f + 20f + 100f, cells[2].Transform.LocalPosition.X + 305f, 2);
        Assert.Equal(10f + 100f + 20f + 200f + 20f + 125f, cells[3].Transform.LocalPosition.X + 305f, 2);
    }

    [Fact]
    public void A_vertical_group_stacks_top_down_and_keeps_uncontrolled_sizes()
    {
        var canvas = MakeCanvas("c");
        var column = new SceneObject("col");
        column.Transform.SetParent(canvas.Transform, keepWorld: false);
        var colRect = column.AddComponent<RectTransform>();
        colRect.SizeDelta = new Vector2(400f, 1000f);
        var group = column.AddComponent<VerticalLayoutGroup>();
        group.Spacing = 10f;
        group.ChildAlignment = TextAnchor.UpperCenter;
        var rows = new RectTransform[2];
        for (var i = 0; i < 2; i++)
        {
            var r = new SceneObject("row" + i);
            r.Transform.SetParent(column.Transform, keepWorld: false);
            rows[i] = r.AddComponent<RectTransform>();
            rows[i].SizeDelta = new Vector2(200f, 100f);
        }

        UiLayout.Refresh(canvas.SceneObject);
        // The column's top is 500 above its middle. The first row's centre is 500 - 50 = 450, the
        // second's 500 - 100 - 10 - 50 = 340.
        Assert.Equal(new Vector3(0f, 450f, 0f), rows[0].Transform.LocalPosition);
        Assert.Equal(new Vector3(0f, 340f, 0f), rows[1].Transform.LocalPosition);
    }
}

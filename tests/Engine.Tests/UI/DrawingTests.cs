/*
 * Checks what the UI sends to the renderer. Each drawing test builds a small scene, renders it
 * once into a RecordingRenderer and compares the recorded calls, quads or texts in the order they
 * were made; some read the text layout directly. Box takes a centre and a size, while the recorded
 * rectangles give the left, the top and the size, so a box of 10 at 100 is recorded as
 * 95,95,10,10. Tests that depend on text widths install their own measuring function before the
 * text is laid out.
 */
using System.Numerics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Engine.Tests.UI;

public class DrawingTests : UiTestBase
{
    [Fact]
    public void Canvases_draw_in_order_then_hierarchy_and_an_overriding_nested_canvas_sorts_on_its_own()
    {
        // Made first but with the higher order, so creation order alone would give the wrong
        // result.
        var top = MakeCanvas("top", 20);
        var bottom = MakeCanvas("bottom", 10);
        Box("top.a", top, 100, 100, 10, 10);
        var b = Box("bottom.a", bottom, 200, 200, 10, 10);
        Box("bottom.a.child", b, 300, 300, 10, 10);
        Box("bottom.b", bottom, 400, 400, 10, 10);
        var nestedObject = new SceneObject("nested");
        nestedObject.Transform.SetParent(bottom.Transform, keepWorld: false);
        nestedObject.AddComponent<RectTransform>().Stretch();
        var nested = nestedObject.AddComponent<Canvas>();
        nested.OverrideSorting = true;
        nested.SortingOrder = 30;
        Box("nested.a", nested, 500, 500, 10, 10);
        var plainNested = new SceneObject("plain");
        plainNested.Transform.SetParent(bottom.Transform, keepWorld: false);
        plainNested.AddComponent<RectTransform>().Stretch();
        // Without OverrideSorting this canvas draws at its place in the parent's hierarchy: after
        // bottom.b and before the canvas with order 20. The overriding one, with order 30, comes
        // last of all although its parent has order 10.
        var plain = plainNested.AddComponent<Canvas>();
        Box("plain.a", plain, 600, 600, 10, 10);

        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);
        Assert.Equal(
            ["fill 195,195,10,10", "fill 295,295,10,10", "fill 395,395,10,10", "fill 595,595,10,10", "fill 95,95,10,10", "fill 495,495,10,10"],
            recorder.Calls);
    }

    [Fact]
    public void A_viewport_clips_its_content_and_inactive_or_invisible_parts_draw_nothing()
    {
        var canvas = MakeCanvas("c");
        var view = Box("view", canvas, 540, 960, 200, 100);
        // A fully transparent image records no fill, but its mask still clips the children, and
        // the clip is closed after them.
        view.Color = Color.Clear;
        view.SceneObject.AddComponent<RectMask2D>();
        Box("inside", view, 540, 960, 50, 50);
        Box("off", view, 540, 960, 50, 50).SceneObject.SetActive(false);
        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);
        Assert.Equal(["clip 440,910,200,100", "fill 515,935,50,50", "unclip"], recorder.Calls);
    }

    [Fact]
    public void Grey_material_desaturates_solids_and_passes_to_textured_quads_and_other_shaders_get_a_texture()
    {
        var canvas = MakeCanvas("c");
        var solid = Box("solid", canvas, 100, 100, 10, 10);
        solid.Color = new Color(1f, 0f, 0f);
        solid.Material = UiMaterials.Grey;
        var textured = Box("textured", canvas, 200, 200, 10, 10);
        textured.Sprite = Sprite.Whole("icon", new Texture("icon.png", 32, 32));
        textured.Material = UiMaterials.Grey;
        var mask = Box("mask", canvas, 540, 960, 1080, 1920);
        mask.Material = new Material("Game/GuideMask");
        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);
        // Pure red turns into its grey level, where red weighs 0.299, and the other channels take
        // the same value. A solid has its colour changed before drawing; the textured quad keeps
        // its colour work for the shader, so its material is handed on.
        Assert.Equal(0.299f, recorder.Quads[0].Color.R, 3);
        Assert.Equal(recorder.Quads[0].Color.R, recorder.Quads[0].Color.G, 3);
        Assert.Same(UiMaterials.Grey, recorder.Quads[1].Material);

        // A solid with another shader draws the white patch through it.
        Assert.Same(mask.Material, recorder.Quads[2].Material);
        Assert.EndsWith("UI.png", recorder.Quads[2].Texture, StringComparison.Ordinal);
    }

    [Fact]
    public void Filled_and_sliced_images_cover_the_right_parts()
    {
        var canvas = MakeCanvas("c");
        var bar = Box("bar", canvas, 540, 960, 400, 40);
        bar.Type = ImageType.Filled;
        bar.FillAmount = 0.25f;
        var panel = Box("panel", canvas, 540, 500, 300, 200);
        panel.Sprite = new Sprite("frame", new Texture("frame.png", 64, 64), new RectF(0, 0, 64, 64), new Vector2(0.5f, 0.5f)) { Border = new Vector4(16, 16, 16, 16) };
        panel.Type = ImageType.Sliced;
        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);
        // A quarter of 400 is 100, measured from the left edge at 540 - 200 = 340.
        Assert.Equal("fill 340,940,100,40", recorder.Calls[0]);
        // One fill for the bar and nine quads for the sliced panel.
        Assert.Equal(10, recorder.Calls.Count);
        // Quad 0 is the bar and 1 to 9 are the slices, row by row from the bottom, so 7 is the top
        // left corner. It keeps its 16 pixel border at the panel's corner, 390,400, however large
        // the panel is.
        Assert.Equal("390,400,16,16", RecordingRenderer.Bounds(recorder.Quads[7].Quad));
    }

    [Fact]
    public void Labels_wrap_at_their_width_align_and_keep_their_layout_while_unchanged()
    {
        // Fixed widths keep the result independent of a real font. It has to be set before the
        // label is first laid out, as an unchanged label keeps its layout.
        TextMetrics.MeasureWidth = (text, size) => text.Length * size * 0.5f;
        var canvas = MakeCanvas("c");
        var o = new SceneObject("label");
        o.Transform.SetParent(canvas.Transform, keepWorld: false);
        var rt = o.AddComponent<RectTransform>();
        rt.SizeDelta = new Vector2(120f, 200f);
        var label = o.AddComponent<TextLabel>();
        label.FontSize = 20f;
        label.LineSpacing = 1f;
        label.Alignment = TextAnchor.MiddleCenter;
        label.Text = "aaaa bbbb cccc dddd eeee";

        // 10 units a glyph: two words a line at 120 wide.
        var lines = label.Layout.Lines;
        Assert.Equal(["aaaa bbbb", "cccc dddd", "eeee"], lines.Select(l => string.Concat(l.Runs.Select(r => r.Text))));
        Assert.Same(lines, label.Layout.Lines);
        // The width is that of the whole text on one line, 24 glyphs × 10 = 240, while the height
        // is that of the three wrapped lines, 3 × 20 = 60.
        Assert.Equal(new Vector2(240f, 60f), label.PreferredSize);
        var first = label.Layout.Lines[0].Runs[0];
        Assert.Same(first, label.Layout.Lines[0].Runs[0]);

        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);
        var (text, position, size, _) = recorder.Texts[0];
        Assert.Equal("aaaa bbbb", text);
        Assert.Equal(20f, size, 3);
        // The first line is 9 glyphs, 90 wide, so centring starts it 45 left of the middle. The
        // block of three lines is 60 tall and starts 30 above it.
        Assert.Equal(540f - 45f, position.X, 2);
        Assert.Equal(960f - 30f, position.Y, 2);
    }

    [Fact]
    public void A_world_space_canvas_draws_with_its_object_on_the_board()
    {
        var board = new SceneObject("square");
        // World Y points up and screen Y down, so 2 units above the centre is 960 - 200 = 760.
        board.Transform.Position = new Vector3(1f, 2f, 0f);
        var canvasObject = new SceneObject("labels");
        canvasObject.Transform.SetParent(board.Transform, keepWorld: false);
        canvasObject.Transform.LocalScale = new Vector3(0.01f, 0.01f, 1f);
        var canvas = canvasObject.AddComponent<Canvas>();
        canvas.RenderMode = RenderMode.WorldSpace;
        canvas.RectTransform.SizeDelta = new Vector2(100f, 100f);
        var dot = new SceneObject("dot");
        dot.Transform.SetParent(canvasObject.Transform, keepWorld: false);
        dot.AddComponent<RectTransform>().SizeDelta = new Vector2(20f, 20f);
        dot.AddComponent<Image>();

        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);

        // (1, 2) units is (640, 760) on the reference screen; 20 canvas units at 0.01 are 20 pixels.
        Assert.Equal(["fill 630,750,20,20"], recorder.Calls);
    }

    [Fact]
    public void Colour_markup_splits_a_line_into_runs_and_cjk_wraps_between_glyphs()
    {
        TextMetrics.MeasureWidth = (text, size) => text.Length * size;
        var layout = new TextLayout();
        layout.Update("剩余<color=#ff0000ff>3</color>次", 10f, 1000f, true, true);
        var runs = layout.Lines[0].Runs;
        Assert.Equal(["剩余", "3", "次"], runs.Select(r => r.Text));
        Assert.Equal(new Color(1f, 0f, 0f), runs[1].Color);
        Assert.Null(runs[2].Color);
        // The two glyphs before the coloured run are 10 wide each, so it starts at 20.
        Assert.Equal(20f, runs[1].X);

        // There are no spaces to break at. Three glyphs take 30 of 35 and a fourth would need 40,
        // so the line ends after the third.
        layout.Update("第一层第二层", 10f, 35f, true, true);
        Assert.Equal(["第一层", "第二层"], layout.Lines.Select(l => l.Runs[0].Text));

        // Closing punctuation stays with the glyph before it instead of starting a line.
        layout.Update("要复活吗？好", 10f, 40f, true, true);
        Assert.Equal(["要复活", "吗？好"], layout.Lines.Select(l => l.Runs[0].Text));

        // A known tag disappears even when it changes nothing in the runs, while an unknown one
        // stays as plain text.
        layout.Update("<b>x</b><unknown>", 10f, 1000f, false, true);
        Assert.Equal("x<unknown>", layout.Lines[0].Runs[0].Text);
    }

    [Fact]
    public void A_number_label_draws_sprite_tags_from_its_sheet_and_text_between_them()
    {
        var texture = new Texture("numbers.png", 140, 20);
        // Fourteen glyphs of 10 × 20 pixels, numbered 0 to 13.
        var glyphs = Enumerable.Range(0, 14).Select(i => new Sprite("n" + i, texture, new RectF(i * 10, 0, 10, 20), new Vector2(0.5f, 0.5f))).ToArray();
        var label = new SceneObject("hurt").AddComponent<SpriteTextLabel>();
        label.Sheet = new SpriteSheet("TextNumberFont", glyphs);
        label.Size = 0.4f;
        label.Text = "<sprite=11><sprite=3>x<sprite=99>";
        // Text between tags becomes a piece with glyph -1. The tag 99 has no glyph in the sheet:
        // it remains as a piece but draws nothing, so only three calls are recorded.
        Assert.Equal([11, 3, -1, 99], label.Pieces.Select(p => p.Glyph));

        var recorder = new RecordingRenderer();
        Driver.Host.Render(recorder);
        Assert.Equal(["quad numbers.png", "quad numbers.png", "text x"], recorder.Calls);
        Assert.Equal(20f, recorder.Quads[0].Quad.Bounds.Width, 2);
        // A size of 0.4 units at 100 pixels a unit is 40 high, and the glyph's 10 to 20 shape
        // makes it 20 wide.
        Assert.Equal(40f, recorder.Quads[0].Quad.Bounds.Height, 2);
    }
}

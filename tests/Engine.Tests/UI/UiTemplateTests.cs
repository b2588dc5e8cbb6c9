/*
 * Checks that widgets set up on a template still work once cloned, and that a clone shares no
 * listeners or text layout with its template. One test reads the template from JSON and then taps
 * the cloned panel; the other builds it in code and compares template and copy.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Templates;
using Engine.UI;

namespace Engine.Tests.UI;

public class UiTemplateTests : UiTestBase
{
    [Fact]
    public void A_panel_authored_as_data_clones_into_working_widgets()
    {
        // Capture starts before the read, so warnings from reading, cloning or the first step
        // would be seen by the check below.
        using var capture = Log.Capture();
        var template = TemplateReader.Read("""
            { "name": "TipPanel", "components": [
                { "type": "Canvas", "SortingOrder": 15 },
                { "type": "CanvasScaler", "MatchWidthOrHeight": 1 } ],
              "children": [
                { "name": "Close", "components": [
                    { "type": "RectTransform", "AnchorMin": [1, 1], "AnchorMax": [1, 1], "Pivot": [1, 1], "SizeDelta": [120, 120], "AnchoredPosition": [-20, -20] },
                    { "type": "Image", "Color": "#d04030" },
                    { "type": "Button" } ] },
                { "name": "Text", "components": [
                    { "type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [-40, -40] },
                    { "type": "TextLabel", "Text": "第{0}层", "FontSize": 48, "Alignment": "MiddleCenter", "RaycastTarget": false } ] },
                { "name": "View", "components": [
                    { "type": "RectTransform", "SizeDelta": [600, 300] },
                    { "type": "RectMask2D" },
                    { "type": "ScrollRect", "Vertical": false, "Content": "TipPanel/View/Content" } ],
                  "children": [ { "name": "Content", "components": [
                    { "type": "RectTransform", "SizeDelta": [1200, 300] },
                    { "type": "HorizontalLayoutGroup", "Spacing": 10, "Padding": { "Left": 5, "Right": 5, "Top": 0, "Bottom": 0 } } ] } ] } ] }
            """, "TipPanel")!;
        var panel = template.Clone("TipPanel");
        Driver.Step();

        Assert.DoesNotContain(capture.Entries, e => e.Level >= LogLevel.Warning);
        Assert.Equal(15, panel.GetComponent<Canvas>()!.SortingOrder);
        // Children keep the order of the JSON array: 0 is Close, 1 is Text, 2 is View.
        var close = panel.Transform.GetChild(0).SceneObject;
        Assert.Equal(new Vector2(1f, 1f), close.GetComponent<RectTransform>()!.AnchorMin);
        var scroll = panel.Transform.GetChild(2).SceneObject.GetComponent<ScrollRect>()!;
        // The path in the JSON has to lead to the Content of this clone; a reference left on the
        // template's own object would fail here.
        Assert.Same(panel.Transform.GetChild(2).GetChild(0).SceneObject.GetComponent<RectTransform>(), scroll.Content);
        Assert.Equal(10f, panel.Transform.GetChild(2).GetChild(0).SceneObject.GetComponent<HorizontalLayoutGroup>()!.Spacing);

        var clicks = 0;
        close.GetComponent<Button>()!.OnClick.AddListener(() => clicks++);
        // Close is 120 square with its top right corner 20 in from the screen's corner, so its
        // centre is at (1000, 80).
        Tap(1080 - 20 - 60, 20 + 60);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Clones_get_listener_lists_and_text_layouts_of_their_own()
    {
        var template = Engine.Scenes.SceneObject.CreateTemplate("Row");
        var button = template.AddComponent<Button>();
        var label = template.AddComponent<TextLabel>();
        label.Text = "模板";
        var templateClicks = 0;
        button.OnClick.AddListener(() => templateClicks++);
        // Builds the layout before cloning, so that one carried over into the copy would be caught
        // below.
        _ = label.Layout;

        var copy = template.Clone("Row 1");
        var copyButton = copy.GetComponent<Button>()!;
        var copyLabel = copy.GetComponent<TextLabel>()!;
        // Listeners added in code stay with the template, so the copy starts with none.
        Assert.Equal(0, copyButton.OnClick.Count);
        var copyClicks = 0;
        copyButton.OnClick.AddListener(() => copyClicks++);
        copyButton.OnClick.Invoke();
        Assert.Equal((0, 1), (templateClicks, copyClicks));
        Assert.Equal(1, button.OnClick.Count);

        copyLabel.Text = "第二行文字";
        // This check rules out a shared layout; the next one rules out that the copy's new text
        // reached the template.
        Assert.NotSame(label.Layout, copyLabel.Layout);
        Assert.Equal("模板", label.Layout.Lines[0].Runs[0].Text);
    }
}

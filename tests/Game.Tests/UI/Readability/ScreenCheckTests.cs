/*
 * Runs ScreenCheck's text and control checks on a fixture panel parsed from JSON, to show that
 * they report its planted faults and no others. The panel is cloned, laid out and rendered into a
 * DrawnScreen, whose recorded ops feed the text check, while the control check reads the scene
 * objects themselves. Both add to one list, so the order of the two calls sets the order the last
 * assert expects.
 */
using Engine.Templates;
using Engine.UI;
using Game.Tests.Core;

namespace Game.Tests.UI.Readability;

/// <summary>The readability check itself, on a small panel made to fail it where it should and nowhere else.</summary>
public sealed class ScreenCheckTests : CoreTestBase
{
    // A grey text on a grey card beside a white one on black; two buttons on one spot and one apart.
    private const string Fixture = """
        {
          "name": "Fixture",
          "components": [ { "type": "Canvas" }, { "type": "CanvasScaler" }, { "type": "RectTransform" } ],
          "children": [
            { "name": "GreyCard", "components": [
                { "type": "RectTransform", "AnchoredPosition": [0, 600], "SizeDelta": [800, 200] },
                { "type": "Image", "Color": "#777777" } ],
              "children": [ { "name": "Faint", "components": [
                { "type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] },
                { "type": "TextLabel", "Text": "看不清的字", "FontSize": 60, "Alignment": "MiddleCenter", "Color": "#8a8a8a" } ] } ] },
            { "name": "DarkCard", "components": [
                { "type": "RectTransform", "AnchoredPosition": [0, 300], "SizeDelta": [800, 200] },
                { "type": "Image", "Color": "#000000" } ],
              "children": [ { "name": "Clear", "components": [
                { "type": "RectTransform", "AnchorMin": [0, 0], "AnchorMax": [1, 1], "SizeDelta": [0, 0] },
                { "type": "TextLabel", "Text": "看得清的字", "FontSize": 60, "Alignment": "MiddleCenter", "Color": "#ffffff" } ] } ] },
            { "name": "Left", "components": [
                { "type": "RectTransform", "AnchoredPosition": [-60, -200], "SizeDelta": [240, 120] },
                { "type": "Image", "Color": "#3060c0" }, { "type": "Button" } ] },
            { "name": "OnLeft", "components": [
                { "type": "RectTransform", "AnchoredPosition": [60, -240], "SizeDelta": [240, 120] },
                { "type": "Image", "Color": "#3060c0" }, { "type": "Button" } ] },
            { "name": "Apart", "components": [
                { "type": "RectTransform", "AnchoredPosition": [0, -600], "SizeDelta": [240, 120] },
                { "type": "Image", "Color": "#3060c0" }, { "type": "Button" } ] }
          ]
        }
        """;

    /// <summary>
    /// The faint grey on its card comes to a contrast of about 1.3, far below 4.5, while white on
    /// black reaches 21. Left and OnLeft are 240 by 120 with their positions 120 and 40 apart, so
    /// they share 120 by 80 units; Apart lies 360 below OnLeft, clear of both.
    /// </summary>
    [Fact]
    public void A_faint_text_and_two_buttons_on_one_spot_are_reported_and_nothing_else_is()
    {
        var panel = TemplateReader.Read(Fixture, "Fixture")!.Clone("Fixture");
        UiLayout.Refresh(panel.GetComponent<Canvas>()!, null);
        var screen = new DrawnScreen();
        Driver.Host.Render(screen);
        var problems = new List<string>();

        var measured = ScreenCheck.Texts(screen, 0, "fixture", problems);
        ScreenCheck.Controls([panel], "fixture", problems);

        // Both labels count, the readable one too: the result is what was measured, not what was
        // reported.
        Assert.Equal(2, measured);
        // Collection demands exactly two problems in this order, so a report on the white text or
        // on Apart fails here.
        Assert.Collection(
            problems,
            p => Assert.StartsWith("fixture: \"看不清的字\" #8a8a8a on #777777: contrast", p, StringComparison.Ordinal),
            p => Assert.Matches(@"^fixture: Fixture/Left \S+ \S+ and Fixture/OnLeft \S+ \S+ overlap$", p));
    }
}

/*
 * Hands presses and releases to the pump and checks what comes out in two places: the sample queue
 * of InputState.Current, and a click on a button in a scene. The table test parses a short text
 * form into samples, runs one poll and drains the queue back into text. The click test lets the
 * driver's step carry the samples on to a component that counts clicks. InputState.Current is
 * process-wide, so each test starts and ends with a new one.
 */
using System.Numerics;
using Engine.Events;
using Engine.Input;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Engine.UI;

namespace Engine.Raylib.Tests.Window;

/// <summary>The pointer as the pump hands it on: every press and release of a frame, in order, each its own sample.</summary>
public sealed class InputPumpTests : IDisposable
{
    private static readonly Vector2 A = new(300f, 400f);
    private static readonly Vector2 B = new(700f, 1200f);
    /// <summary>
    /// The pointer's position at the time of each poll. It differs from A and B, so a move to it
    /// can be told apart in the drained text.
    /// </summary>
    private static readonly Vector2 C = new(540f, 960f);

    public InputPumpTests() => InputState.Current = new InputState();

    /// <summary>
    /// A release away from its press gets a Move to that place first, so "down A, up B" gives three
    /// samples. A press still held at the end moves on to C, while a finished tap adds no such
    /// move. A release without a press gives nothing.
    /// </summary>
    public static TheoryData<string, string[], string> Polls => new()
    {
        { "a tap within one frame", ["down A", "up A"], "Down A, Up A" },
        { "a press, a way and a release within one frame", ["down A", "up B"], "Down A, Move B, Up B" },
        { "two taps within one frame", ["down A", "up A", "down B", "up B"], "Down A, Up A, Down B, Up B" },
        { "a press held, the pointer elsewhere now", ["down A"], "Down A, Move C" },
        { "a release with no press before it", ["up A"], "" },
        { "a second press before a release", ["down A", "down B", "up B"], "Down A, Down B, Up B" },
    };

    public void Dispose() => InputState.Current = new InputState();

    [Theory]
    [MemberData(nameof(Polls))]
    public void One_poll_gives_each_press_and_release_in_order(string poll, string[] buttons, string expected)
    {
        new InputPump().Pointer([.. buttons.Select(Parse)], C);

        var got = Drain();
        Assert.True(expected == got, poll + ": " + got);
    }

    [Fact]
    public void A_press_and_release_in_one_poll_click_the_button_under_them()
    {
        var driver = new HeadlessDriver();
        var canvas = new SceneObject("canvas").AddComponent<Canvas>();
        var button = new SceneObject("button");
        button.Transform.SetParent(canvas.Transform, keepWorld: false);
        // The button covers the whole reference screen, so the tap at C lands on it.
        button.AddComponent<RectTransform>().SizeDelta = new Vector2(Screen.ReferenceWidth, Screen.ReferenceHeight);
        button.AddComponent<Image>();
        var clicks = button.AddComponent<Clicks>();
        driver.Step();

        new InputPump().Pointer([new PointerSample(PointerEventKind.Down, C), new PointerSample(PointerEventKind.Up, C)], C);
        // The value is dropped: the router is only touched here, ahead of the step that delivers
        // the click.
        _ = PointerRouter.Current;
        driver.Step();

        Assert.Equal(1, clicks.Count);
    }

    /// <summary>
    /// Any word but "down" reads as a release and any letter but A as B, so a row cannot place a
    /// button event at C.
    /// </summary>
    private static PointerSample Parse(string button)
    {
        var parts = button.Split(' ');
        return new PointerSample(parts[0] == "down" ? PointerEventKind.Down : PointerEventKind.Up, parts[1] == "A" ? A : B);
    }

    private static string Drain()
    {
        var seen = new List<string>();
        while (InputState.Current.TryTakeSample(out var s))
        {
            // A position that is none of the three is written out in numbers, so a failure message
            // shows where it was.
            seen.Add(s.Kind + " " + (s.Position == A ? "A" : s.Position == B ? "B" : s.Position == C ? "C" : s.Position.ToString()));
        }

        return string.Join(", ", seen);
    }

    private sealed class Clicks : Component, IPointerClickHandler
    {
        public int Count { get; private set; }

        public void OnPointerClick(PointerEventData eventData) => Count++;
    }
}

using System.Numerics;

namespace Engine.Input;

/// <summary>
/// The single pointer and the keyboard as the backend (or a test) reports them. Samples queue up between
/// frames; the input router takes them in order at the start of the next frame.
/// </summary>
public sealed class InputState
{
    private readonly Queue<PointerSample> samples = new();
    private readonly HashSet<int> keysDown = [];
    private readonly HashSet<int> keysPressed = [];
    private readonly System.Text.StringBuilder typed = new();
    private string? typedText;

    static InputState() => EngineHost.ForgetOnReset(static () => Current = new());

    public static InputState Current { get; set; } = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public int PendingSamples => samples.Count;

    public void PointerDown(Vector2 position) => Push(new PointerSample(PointerEventKind.Down, position));

    public void PointerMove(Vector2 position) => Push(new PointerSample(PointerEventKind.Move, position));

    public void PointerUp(Vector2 position) => Push(new PointerSample(PointerEventKind.Up, position));

    /// <summary>
    /// A wheel turn over <paramref name="position"/>, told as the drag it stands for: a positive y is a drag
    /// downward (the content moves down, what lies above comes into view).
    /// </summary>
    public void PointerScroll(Vector2 position, Vector2 distance)
    {
        if (distance != Vector2.Zero)
        {
            Push(new PointerSample(PointerEventKind.Scroll, position, distance));
        }
    }

    public bool TryTakeSample(out PointerSample sample) => samples.TryDequeue(out sample);

    /// <summary>Marks a key as having gone down since the last frame (key codes are the backend's, ASCII for letters).</summary>
    public void KeyPressed(int key)
    {
        keysPressed.Add(key);
        keysDown.Add(key);
    }

    public void KeyReleased(int key) => keysDown.Remove(key);

    public bool WentDownThisFrame(int key) => keysPressed.Contains(key);

    public bool IsDown(int key) => keysDown.Contains(key);

    public bool WentDownThisFrame(char key) => keysPressed.Contains(char.ToUpperInvariant(key));

    /// <summary>A character typed since the last frame (a Unicode code point), for text fields.</summary>
    public void CharTyped(int codepoint)
    {
        if (codepoint > 0 && codepoint <= 0x10FFFF && codepoint is < 0xD800 or > 0xDFFF && !char.IsControl((char)Math.Min(codepoint, 0xFFFF)))
        {
            typed.Append(char.ConvertFromUtf32(codepoint));
            typedText = null;
        }
    }

    /// <summary>The text typed since the last frame; empty most frames.</summary>
    public string TypedThisFrame => typed.Length == 0 ? "" : typedText ??= typed.ToString();

    /// <summary>Forgets this frame's key presses and typing; the host calls it at the end of a frame.</summary>
    public void EndFrame()
    {
        keysPressed.Clear();
        if (typed.Length > 0)
        {
            typed.Clear();
            typedText = null;
        }
    }

    private void Push(PointerSample sample)
    {
        PointerPosition = sample.Position;
        PointerHeld = sample.Kind switch
        {
            PointerEventKind.Down => true,
            PointerEventKind.Up => false,
            _ => PointerHeld,
        };
        samples.Enqueue(sample);
    }
}

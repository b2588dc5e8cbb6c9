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

    public static InputState Current { get; set; } = new();

    public Vector2 PointerPosition { get; private set; }

    public bool PointerHeld { get; private set; }

    public int PendingSamples => samples.Count;

    public void PointerDown(Vector2 position) => Push(new PointerSample(PointerEventKind.Down, position));

    public void PointerMove(Vector2 position) => Push(new PointerSample(PointerEventKind.Move, position));

    public void PointerUp(Vector2 position) => Push(new PointerSample(PointerEventKind.Up, position));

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

    /// <summary>Forgets this frame's key presses; the host calls it at the end of a frame.</summary>
    public void EndFrame() => keysPressed.Clear();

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

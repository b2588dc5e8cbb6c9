using Engine.Diagnostics;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// The left button's presses and releases since the last frame, in order, each with where it happened in
/// reference pixels. On X11 every one of them (<see cref="X11ButtonHook"/>); elsewhere what raylib's
/// per-frame state shows, where a press and release within one frame are lost.
/// </summary>
internal sealed class PointerButtons
{
    private readonly List<PointerSample> samples = new(16);
    private bool exact;

    /// <summary>True when every press and release is heard, not only the frame's state.</summary>
    public bool Exact => exact;

    /// <summary>The line logged when every press and release is heard.</summary>
    public const string ExactLine = "Pointer input: every press and release (X11)";

    /// <summary>The line logged when only the frame's state is seen.</summary>
    public const string PerFrameLine = "Pointer input: the button's state per frame; a press and release within one frame are lost";

    /// <summary>Once the window is open, on the window's thread.</summary>
    public void Start()
    {
        exact = X11ButtonHook.TryInstall();

        // Said once, so a window library that stops handing over its display shows in the log (and in the window tests).
        Log.Info(exact ? ExactLine : PerFrameLine);
    }

    /// <summary>Before the window closes.</summary>
    public void Stop()
    {
        if (exact)
        {
            X11ButtonHook.Uninstall();
            exact = false;
        }
    }

    /// <summary>This frame's presses and releases; the list is reused by the next call.</summary>
    public IReadOnlyList<PointerSample> Collect(Letterbox letterbox)
    {
        samples.Clear();
        if (exact)
        {
            X11ButtonHook.Drain(samples);
            for (var i = 0; i < samples.Count; i++)
            {
                samples[i] = samples[i] with { Position = letterbox.ToReference(samples[i].Position) };
            }
        }
        else if (RL.IsMouseButtonPressed(MouseButton.Left))
        {
            samples.Add(new PointerSample(PointerEventKind.Down, letterbox.ToReference(RL.GetMousePosition())));
        }
        else if (RL.IsMouseButtonReleased(MouseButton.Left))
        {
            samples.Add(new PointerSample(PointerEventKind.Up, letterbox.ToReference(RL.GetMousePosition())));
        }

        return samples;
    }
}

using System.Numerics;
using Engine.Input;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// Feeds the mouse as the single pointer (down, moves while held, up) in reference pixels, and key
/// presses (letters as their ASCII capitals), the wheel and typed characters, into <see cref="InputState.Current"/>.
/// </summary>
internal sealed class InputPump
{
    /// <summary>Reference pixels a scroll list moves for one notch of the wheel.</summary>
    public const float WheelStep = 120f;

    private readonly List<int> held = [];
    private bool pointerHeld;
    private Vector2 last;

    public void Poll(Letterbox letterbox, IReadOnlyList<PointerSample> buttons)
    {
        var input = InputState.Current;
        var position = letterbox.ToReference(RL.GetMousePosition());
        Pointer(buttons, position);

        // Wheel away from the player shows what lies above, as a drag downward does.
        var wheel = RL.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero)
        {
            input.PointerScroll(position, new Vector2(-wheel.X, wheel.Y) * WheelStep);
        }

        for (var key = RL.GetKeyPressed(); key != 0; key = RL.GetKeyPressed())
        {
            input.KeyPressed(key);
            if (!held.Contains(key))
            {
                held.Add(key);
            }
        }

        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            input.CharTyped(c);
        }

        for (var i = held.Count - 1; i >= 0; i--)
        {
            if (RL.IsKeyUp((KeyboardKey)held[i]))
            {
                input.KeyReleased(held[i]);
                held.RemoveAt(i);
            }
        }
    }

    /// <summary>
    /// Each press and release of the frame as its own sample, in order, even a press and its release within
    /// one frame; then a move to where the pointer is now while it is held.
    /// </summary>
    internal void Pointer(IReadOnlyList<PointerSample> buttons, Vector2 position)
    {
        var input = InputState.Current;
        for (var i = 0; i < buttons.Count; i++)
        {
            var b = buttons[i];
            if (b.Kind == PointerEventKind.Down)
            {
                // A press while one is held (its release went to a modal overlay) starts over from here.
                input.PointerDown(b.Position);
                pointerHeld = true;
                last = b.Position;
            }
            else if (b.Kind == PointerEventKind.Up && pointerHeld)
            {
                // The way to the release counts as a move, so a drag still cancels the click.
                if (b.Position != last)
                {
                    input.PointerMove(b.Position);
                }

                input.PointerUp(b.Position);
                pointerHeld = false;
                last = b.Position;
            }
        }

        if (pointerHeld && position != last)
        {
            input.PointerMove(position);
            last = position;
        }
    }
}

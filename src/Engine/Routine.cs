/*
 * Runs an iterator one step per call, with a stack so that a yielded iterator finishes before the
 * one that yielded it goes on.
 */
using System.Collections;
using Engine.Scenes;

namespace Engine;

/// <summary>A routine driven by the frame loop. Yield null for one frame or a <see cref="WaitSeconds"/>.</summary>
public sealed class Routine
{
    private readonly Stack<IEnumerator> stack = new();

    internal Routine(IEnumerator body, Component? owner)
    {
        stack.Push(body);
        Owner = owner;
    }

    public Component? Owner { get; }

    public bool IsDone { get; private set; }

    internal double WakeAt { get; set; }

    public void Stop() => IsDone = true;

    /// <summary>Advances one step; false when finished.</summary>
    internal bool Step(double now)
    {
        // A destroyed owner is noticed at the next step; a disabled one does not pause the
        // routine.
        if (IsDone || (Owner is not null && Owner.IsDestroyed))
        {
            IsDone = true;
            return false;
        }

        if (now < WakeAt)
        {
            return true;
        }

        while (stack.Count > 0)
        {
            var top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                // Going on without returning resumes the parent in the same step, so a finished
                // nested iterator costs no extra frame.
                continue;
            }

            switch (top.Current)
            {
                case WaitSeconds wait:
                    // At time 2.0 a wait of 0.5 resumes at the first step from 2.5 on.
                    WakeAt = now + wait.Seconds;
                    return true;
                case IEnumerator nested:
                    stack.Push(nested);
                    continue;
                default:
                    return true;
            }
        }

        IsDone = true;
        return false;
    }
}

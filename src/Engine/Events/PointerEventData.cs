using System.Numerics;
using Engine.Scenes;

namespace Engine.Events;

/// <summary>What a pointer handler is told: where the pointer is and what the press and drag are on.</summary>
public sealed class PointerEventData
{
    /// <summary>Where the pointer is now, in reference-screen pixels.</summary>
    public Vector2 Position { get; internal set; }

    /// <summary>The movement since the previous sample.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>For a wheel turn: the drag distance it stands for, in reference pixels (y down).</summary>
    public Vector2 ScrollDelta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>The object under the pointer that the raycast found (before any handler search).</summary>
    public SceneObject? PointerCurrentRaycast { get; internal set; }

    /// <summary>The object that took the press: it gets the up, and the click when released on it.</summary>
    public SceneObject? PointerPress { get; internal set; }

    /// <summary>The object that takes the drag once the threshold is passed.</summary>
    public SceneObject? PointerDrag { get; internal set; }

    /// <summary>The raw object hit at the press.</summary>
    public SceneObject? PointerPressRaycast { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>False once a drag took over: the release makes no click.</summary>
    public bool EligibleForClick { get; internal set; }

    /// <summary>Always the primary button; kept for handlers that look.</summary>
    public int Button => 0;

    public bool Used { get; private set; }

    public void Use() => Used = true;

    internal void Reset() => Used = false;
}

using System.Numerics;

namespace Engine.Input;

/// <summary>One pointer happening, in reference-screen pixels (top-left origin, y down).</summary>
public readonly record struct PointerSample(PointerEventKind Kind, Vector2 Position);

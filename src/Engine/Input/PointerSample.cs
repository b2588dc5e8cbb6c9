using System.Numerics;

namespace Engine.Input;

/// <summary>
/// One pointer happening, in reference-screen pixels (top-left origin, y down). A scroll sample carries
/// in <paramref name="Scroll"/> the distance a drag would have to travel to move the content as far.
/// </summary>
public readonly record struct PointerSample(PointerEventKind Kind, Vector2 Position, Vector2 Scroll = default);

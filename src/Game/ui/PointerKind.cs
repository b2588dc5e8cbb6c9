namespace Game.UI;

/// <summary>The pointer event kinds <see cref="UIEvent"/> handles, numbered as the toolkit's trigger kinds.</summary>
public enum PointerKind
{
    PointerEnter = 0,
    PointerExit = 1,
    PointerDown = 2,
    PointerUp = 3,
    PointerClick = 4,
    Drag = 5,
    BeginDrag = 13,
    EndDrag = 14,
}

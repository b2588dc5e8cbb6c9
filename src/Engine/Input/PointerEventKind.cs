namespace Engine.Input;

public enum PointerEventKind
{
    Down,
    Move,
    Up,

    /// <summary>A wheel turn: the sample's scroll is the drag it stands for.</summary>
    Scroll,
}

using Game.Core;

namespace Game.Board;

/// <summary>
/// The content of one board square for one floor. A stand-in shape for the skills to compile against
/// until the board lands: the square index and the kind of content.
/// </summary>
public abstract class EntityBase
{
    protected EntityBase(int index) => Index = index;

    public int Index { get; }

    public GlobalEnum.EntityType EntityType { get; set; }
}

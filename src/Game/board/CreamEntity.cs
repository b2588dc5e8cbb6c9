namespace Game.Board;

/// <summary>
/// A collectible on its square. A stand-in shape for the skills until the board lands: its value,
/// 1 when made.
/// </summary>
public class CreamEntity : EntityBase
{
    public CreamEntity(int index)
        : base(index)
    {
    }

    public int CreamValue { get; private set; } = 1;

    public virtual void ChangeCream(int delta) => CreamValue += delta;
}

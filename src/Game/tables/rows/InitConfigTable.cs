namespace Game.Tables;

/// <summary>A row of the table file: a named start-up constant.</summary>
public sealed class InitConfigTable : BaseTable
{
    public int Type { get; set; }

    public int Num { get; set; }
}

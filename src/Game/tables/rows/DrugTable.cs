namespace Game.Tables;

/// <summary>A row of the table file: a potion of the in-run shop.</summary>
public sealed class DrugTable : BaseTable
{
    public string Name { get; init; } = "";

    public int Cost { get; init; }

    public string Describe { get; init; } = "";

    public int Path { get; init; }
}

namespace Game.Tables;

/// <summary>A row of the table file: a potion of the in-run shop.</summary>
public sealed class DrugTable : BaseTable
{
    public string Name { get; set; } = "";

    public int Cost { get; set; }

    public string Describe { get; set; } = "";

    public int Path { get; set; }
}

namespace Game.Tables;

/// <summary>A row of the table file: a hero race, shown as the hero's job.</summary>
public sealed class RaceTable : BaseTable
{
    public string Name { get; set; } = "";
}

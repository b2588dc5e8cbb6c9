namespace Game.Tables;

/// <summary>A row of the table file: an advertising entry; kept loadable, nothing reads it.</summary>
public sealed class AdsTable : BaseTable
{
    public int Type { get; set; }

    public int Code { get; set; }

    public string Info { get; set; } = "";
}

namespace Game.Tables;

/// <summary>A row of the table file: a line of the in-run shop's hostess.</summary>
public sealed class TalkTable : BaseTable
{
    public string Name { get; set; } = "";

    public string Info { get; set; } = "";

    public int LiftRight { get; set; }

    public int Mirror { get; set; }

    public int PicturePath { get; set; }

    public int Multiple { get; set; }
}

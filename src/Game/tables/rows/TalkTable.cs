namespace Game.Tables;

/// <summary>A row of the table file: a line of the in-run shop's hostess.</summary>
public sealed class TalkTable : BaseTable
{
    public string Name { get; init; } = "";

    public string Info { get; init; } = "";

    public int LiftRight { get; init; }

    public int Mirror { get; init; }

    public int PicturePath { get; init; }

    public int Multiple { get; init; }
}

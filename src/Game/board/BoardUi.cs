namespace Game.Board;

/// <summary>Where the board finds its panels; the program (or a test) sets them.</summary>
public static class BoardUi
{
    private static IBoardUi? current;

    public static IBoardUi Current
    {
        get => current ??= new NoBoardUi();
        set => current = value;
    }

    public static void Reset() => current = null;
}

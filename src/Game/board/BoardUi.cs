using Game.Core;

namespace Game.Board;

/// <summary>Where the board finds its panels: the panel manager's, unless a test sets others.</summary>
public static class BoardUi
{
    private static IBoardUi? current;

    static BoardUi() => StateRegistry.Register(Reset);

    public static IBoardUi Current
    {
        get => current ??= new Game.UI.PanelBoardUi();
        set => current = value;
    }

    public static void Reset() => current = null;
}

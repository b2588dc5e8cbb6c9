using Game.Core;

namespace Game.Board;

/// <summary>Where the board finds the player; the program sets it once the player data is loaded.</summary>
public static class BoardPlayer
{
    private static IBoardPlayer? current;

    static BoardPlayer() => StateRegistry.Register(Reset);

    public static IBoardPlayer Current
    {
        get => current ??= new PlayerInfoBoardPlayer();
        set => current = value;
    }

    /// <summary>Forgets the player (tests).</summary>
    public static void Reset() => current = null;
}

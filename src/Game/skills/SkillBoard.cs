using Game.Core;

namespace Game.Skills;

/// <summary>Where the skills find the board; the board sets it when the run's scene starts.</summary>
public static class SkillBoard
{
    private static ISkillBoard? current;

    static SkillBoard() => StateRegistry.Register(Reset);

    public static ISkillBoard Current
    {
        get => current ??= new Game.Board.BoardSkillBoard();
        set => current = value;
    }

    /// <summary>Forgets the board (tests).</summary>
    public static void Reset() => current = null;
}

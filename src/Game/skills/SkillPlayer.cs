using Game.Core;

namespace Game.Skills;

/// <summary>Where the skills find the player; the program sets it once the player data is loaded.</summary>
public static class SkillPlayer
{
    private static ISkillPlayer? current;

    static SkillPlayer() => StateRegistry.Register(Reset);

    public static ISkillPlayer Current
    {
        get => current ??= new PlayerDataSkillPlayer();
        set => current = value;
    }

    /// <summary>Forgets the player (tests).</summary>
    public static void Reset() => current = null;
}

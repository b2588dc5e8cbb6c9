using Game.Core;

namespace Game.Skills;

/// <summary>Where the skills find the stage; the program sets it when its scene starts.</summary>
public static class SkillStage
{
    private static ISkillStage? current;

    static SkillStage() => StateRegistry.Register(Reset);

    public static ISkillStage Current
    {
        get => current ??= new SceneSkillStage();
        set => current = value;
    }

    /// <summary>Forgets the stage (tests).</summary>
    public static void Reset() => current = null;
}

using Engine.Diagnostics;

namespace Game.Skills;

/// <summary>
/// The skill classes by the name a skill row gives in its SkillName column, each with its constructor
/// taking the skill id. An explicit list, no type scan: every class a row may name is entered here, the
/// kinds below and the concrete skills through the registration hooks of their folders.
/// </summary>
public static partial class SkillRegistry
{
    private static readonly Dictionary<string, Func<int, SkillBase>> Constructors = new(StringComparer.Ordinal);

    static SkillRegistry()
    {
        Register(nameof(MoveSkill), id => new MoveSkill(id));
        Register(nameof(PreMoveSkill), id => new PreMoveSkill(id));
        Register(nameof(HurtSkill), id => new HurtSkill(id));
        Register(nameof(HeroHurtSkill), id => new HeroHurtSkill(id));
        Register(nameof(PreHeroHurtSkill), id => new PreHeroHurtSkill(id));
        Register(nameof(PreCreamChangeSkill), id => new PreCreamChangeSkill(id));
        Register(nameof(MoveFloorSkill), id => new MoveFloorSkill(id));
        Register(nameof(DirectlyUseSkill), id => new DirectlyUseSkill(id));
        Register(nameof(SkillGetWeapon), id => new SkillGetWeapon(id));
        Register(nameof(TimerSkill), id => new TimerSkill(id));
        Register(nameof(NormalTimerSkill), id => new NormalTimerSkill(id));
        Register(nameof(SpineTimerSkill), id => new SpineTimerSkill(id));
        RegisterHeroMoveSkills();
        RegisterHeroOtherSkills();
        RegisterMonsterSkills();
    }

    public static bool Contains(string className) => Constructors.ContainsKey(className);

    /// <summary>A new skill of the named class for the id; null when no class has that name or its constructor fails.</summary>
    public static SkillBase? Create(string className, int skillId)
    {
        if (!Constructors.TryGetValue(className, out var constructor))
        {
            return null;
        }

        try
        {
            return constructor(skillId);
        }
        catch (Exception e)
        {
            Log.Exception(e, className);
            return null;
        }
    }

    internal static void Register(string className, Func<int, SkillBase> constructor) => Constructors[className] = constructor;

    internal static void Unregister(string className) => Constructors.Remove(className);

    /// <summary>skills/hero_move enters its classes here.</summary>
    static partial void RegisterHeroMoveSkills();

    /// <summary>skills/hero_other enters its classes here.</summary>
    static partial void RegisterHeroOtherSkills();

    /// <summary>skills/monster enters its classes here.</summary>
    static partial void RegisterMonsterSkills();
}

/*
 * Fills the skill registry with monster skills, pairing each class name with a factory that builds
 * the skill from an id. Construction is deferred to the lambdas, so each call of one yields a new
 * instance with its own state.
 */
namespace Game.Skills;

public static partial class SkillRegistry
{
    static partial void RegisterMonsterSkills()
    {
        // The key comes from nameof, here "Skill26", so renaming a class also changes the key it
        // is registered under.
        Register(nameof(Skill26), id => new Skill26(id));
        Register(nameof(Skill27), id => new Skill27(id));
        Register(nameof(Skill28), id => new Skill28(id));
        Register(nameof(Skill29), id => new Skill29(id));
        Register(nameof(Skill48), id => new Skill48(id));
        Register(nameof(Skill49), id => new Skill49(id));
        Register(nameof(Skill50), id => new Skill50(id));
        Register(nameof(Skill51), id => new Skill51(id));
        Register(nameof(Skill52), id => new Skill52(id));
        Register(nameof(Skill53), id => new Skill53(id));
        Register(nameof(Skill54), id => new Skill54(id));
        Register(nameof(Skill55), id => new Skill55(id));
        Register(nameof(Skill56), id => new Skill56(id));
        Register(nameof(Skill57), id => new Skill57(id));
        Register(nameof(Skill58), id => new Skill58(id));
        Register(nameof(Skill59), id => new Skill59(id));
        Register(nameof(Skill60), id => new Skill60(id));
        Register(nameof(Skill61), id => new Skill61(id));
    }
}

/*
 * Supplies the body of the registry's partial hook for these skills, pairing each class name with
 * a factory that builds a new instance from a skill id. Without a body the compiler drops calls to
 * the hook, so the names would go unregistered with no error.
 */
namespace Game.Skills;

public static partial class SkillRegistry
{
    static partial void RegisterHeroMoveSkills()
    {
        // The key follows the class name, so renaming a class also changes the name it is found
        // by.
        Register(nameof(Skill04), id => new Skill04(id));
        Register(nameof(Skill05), id => new Skill05(id));
        Register(nameof(Skill06), id => new Skill06(id));
        Register(nameof(Skill10), id => new Skill10(id));
        Register(nameof(Skill13), id => new Skill13(id));
        Register(nameof(Skill17), id => new Skill17(id));
        Register(nameof(Skill18), id => new Skill18(id));
        Register(nameof(Skill23), id => new Skill23(id));
        Register(nameof(Skill25), id => new Skill25(id));
        Register(nameof(Skill31), id => new Skill31(id));
        Register(nameof(Skill32), id => new Skill32(id));
        Register(nameof(Skill33), id => new Skill33(id));
        Register(nameof(Skill35), id => new Skill35(id));
        Register(nameof(Skill36), id => new Skill36(id));
        Register(nameof(Skill37), id => new Skill37(id));
        Register(nameof(Skill40), id => new Skill40(id));
        Register(nameof(Skill47), id => new Skill47(id));
    }
}

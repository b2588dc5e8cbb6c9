/*
 * Registers a second group of skills through its own partial hook, again as class name and
 * factory. No skill is built here: a lambda runs only when its factory is called, and each call
 * gives a separate instance with its own targets and state.
 */
namespace Game.Skills;

public static partial class SkillRegistry
{
    static partial void RegisterHeroOtherSkills()
    {
        Register(nameof(Skill01), id => new Skill01(id));
        Register(nameof(Skill02), id => new Skill02(id));
        Register(nameof(Skill03), id => new Skill03(id));
        Register(nameof(Skill07), id => new Skill07(id));
        Register(nameof(Skill08), id => new Skill08(id));
        Register(nameof(Skill09), id => new Skill09(id));
        Register(nameof(Skill11), id => new Skill11(id));
        Register(nameof(Skill12), id => new Skill12(id));
        Register(nameof(Skill14), id => new Skill14(id));
        Register(nameof(Skill15), id => new Skill15(id));
        Register(nameof(Skill16), id => new Skill16(id));
        Register(nameof(Skill19), id => new Skill19(id));
        Register(nameof(Skill20), id => new Skill20(id));
        Register(nameof(Skill21), id => new Skill21(id));
        Register(nameof(Skill22), id => new Skill22(id));
        Register(nameof(Skill24), id => new Skill24(id));
        Register(nameof(Skill30), id => new Skill30(id));
        Register(nameof(Skill34), id => new Skill34(id));
        // Neither nameof nor the unrun lambda initialises the class, so the static constructor
        // that registers the reset of its answering counter waits until a Skill38 is first built.
        Register(nameof(Skill38), id => new Skill38(id));
        Register(nameof(Skill39), id => new Skill39(id));
        Register(nameof(Skill41), id => new Skill41(id));
        Register(nameof(Skill42), id => new Skill42(id));
        Register(nameof(Skill43), id => new Skill43(id));
        // Skill44 adds no behaviour to Skill43, yet it needs this entry to be found under its own
        // name.
        Register(nameof(Skill44), id => new Skill44(id));
        Register(nameof(Skill45), id => new Skill45(id));
        Register(nameof(Skill46), id => new Skill46(id));
    }
}

namespace Game.Skills;

/// <summary>What the skills read and change of the player: the hero's attack, skill records and weapon.</summary>
public interface ISkillPlayer
{
    /// <summary>The hero's current attack, weapon included.</summary>
    int Atk { get; }

    /// <summary>The current hero's learned skills, in the order learned; the base skill is not among them.</summary>
    IReadOnlyList<SkillData> HeroSkillsList { get; }

    /// <summary>The current hero's base skill, or null without a hero.</summary>
    SkillData? HeroBaseSkill { get; }

    /// <summary>Whether a weapon is equipped (one whose uses ran out is not).</summary>
    bool HoldsWeapon { get; }

    /// <summary>The current hero's record of the skill, the base skill first; null when it holds none.</summary>
    SkillData? GetSkillDataById(int skillId);

    /// <summary>Stores the weapon as the hero's and equips it; an id without a row equips nothing.</summary>
    void AddWeapon(int weaponId);
}

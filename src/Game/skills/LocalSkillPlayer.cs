/*
 * Holds the player state the skills read in plain settable properties, with weapon ids checked
 * against the weapon table.
 */
using Game.Tables;

namespace Game.Skills;

/// <summary>A player kept in memory, for headless runs and tests.</summary>
public sealed class LocalSkillPlayer : ISkillPlayer
{
    public int Atk { get; set; }

    public List<SkillData> LearnedSkills { get; } = [];

    public SkillData? BaseSkill { get; set; }

    /// <summary>The equipped weapon's id; 0 for none.</summary>
    public int WeaponId { get; set; }

    /// <summary>
    /// The same list object, so later changes to LearnedSkills show here.
    /// </summary>
    public IReadOnlyList<SkillData> HeroSkillsList => LearnedSkills;

    public SkillData? HeroBaseSkill => BaseSkill;

    public bool HoldsWeapon => WeaponId != 0;

    public SkillData? GetSkillDataById(int skillId)
    {
        // The base skill wins if a learned record has the same id.
        if (BaseSkill is { } baseSkill && baseSkill.skillId == skillId)
        {
            return baseSkill;
        }

        return LearnedSkills.Find(s => s.skillId == skillId);
    }

    /// <summary>
    /// An unknown id, or a missing table manager, sets 0 and so drops the weapon already held.
    /// </summary>
    public void AddWeapon(int weaponId) =>
        WeaponId = TableManager.Instance?.GetTableById<WeaponTable>(weaponId) is null ? 0 : weaponId;
}

using System.Diagnostics.CodeAnalysis;
using Game.Board;
using Game.Core;
using Game.Skills;

namespace Game.Tables;

/// <summary>
/// One skill cast as the visuals see it: the casting skill, a copy of its targets, and where its cast
/// and hit visuals go. The row's values are copied when the cast is announced, because a monster's
/// last cast is often followed at once by its release and the visuals arrive later.
/// </summary>
[SuppressMessage("Style", "IDE1006:Naming Styles", Justification = "Field names the game's skills are known by.")]
public sealed class SkillDirectorData
{
    public readonly SkillBase skill;

    public readonly List<EntityBase>? targets;

    private readonly int effectObject;
    private readonly int skEffectId;
    private readonly int hitObject;
    private readonly int skHitId;

    /// <summary>A cast of <paramref name="skill"/> whose row is <paramref name="row"/> (none once the skill is released).</summary>
    public SkillDirectorData(SkillBase skill, SkillTable? row, IEnumerable<EntityBase>? targets)
    {
        this.skill = skill;
        this.targets = targets is null ? null : [.. targets];
        if (row is null)
        {
            return;
        }

        SkillId = row.Id;
        effectObject = row.EffectObject;
        skEffectId = row.SkEffectId;
        hitObject = row.HitObject;
        skHitId = row.SkHitId;
        HitObjectType = row.HitObjectType;
        SkAudioId = row.SkAudioId;
    }

    public int SkillId { get; }

    /// <summary>Where the cast visual goes: the row's EffectObject.</summary>
    public GlobalEnum.SkillDirectorType EffctType => (GlobalEnum.SkillDirectorType)effectObject;

    /// <summary>The cast visual's asset address: the row's SkEffectId in decimal.</summary>
    public string EffectId => Tools.FormatPath(skEffectId);

    /// <summary>Where the hit visual goes: the row's HitObject.</summary>
    public GlobalEnum.SkillDirectorType HitType => (GlobalEnum.SkillDirectorType)hitObject;

    /// <summary>The hit visual's asset address: the row's SkHitId in decimal.</summary>
    public string EffectHitId => Tools.FormatPath(skHitId);

    /// <summary>1: a monster skill's cast shows no visual and plays no sound.</summary>
    public int HitObjectType { get; }

    /// <summary>The sound of each placed visual; 0 or less plays none.</summary>
    public int SkAudioId { get; }

    public bool IsMonster => SkillId > SkillTable.LastHeroSkillId;
}

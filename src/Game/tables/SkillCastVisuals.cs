using System.Globalization;

namespace Game.Tables;

/// <summary>
/// The visuals of one skill cast, copied from the skill's row when the cast is announced. A copy,
/// because a monster's last cast is often followed at once by its release, and the visuals arrive
/// later: reading the row through the released skill would find nothing.
/// </summary>
public readonly record struct SkillCastVisuals(
    int SkillId,
    int EffectObject,
    int SkEffectId,
    int HitObject,
    int SkHitId,
    int HitObjectType,
    int SkAudioId)
{
    public static SkillCastVisuals From(SkillTable row) =>
        new(row.Id, row.EffectObject, row.SkEffectId, row.HitObject, row.SkHitId, row.HitObjectType, row.SkAudioId);

    /// <summary>Where the cast visual goes (a SkillDirectorType value: 0 none, 1 hero, 2 targets, 3 screen).</summary>
    public int EffctType => EffectObject;

    /// <summary>The cast visual's asset address.</summary>
    public string EffectId => SkEffectId.ToString(CultureInfo.InvariantCulture);

    /// <summary>Where the hit visual goes, as <see cref="EffctType"/>.</summary>
    public int HitType => HitObject;

    /// <summary>The hit visual's asset address.</summary>
    public string EffectHitId => SkHitId.ToString(CultureInfo.InvariantCulture);

    public bool IsMonster => SkillId > SkillTable.LastHeroSkillId;
}

using Game.Core;

namespace Game.Skills;

/// <summary>
/// The border gold sweep: the walking effect empties every gold square it touches, with the hit effect
/// on it, and its gold goes to the hero as when he collects it. The hero is never touched.
/// </summary>
public sealed class Skill56(int skillId) : BorderWalkSkill(skillId)
{
    protected override TriggerComp.EntityTriggerData TriggerData() =>
        new([GlobalEnum.EntityType.Gold], TriggerComp.TriggerType.ChangeToEmpty, 0, m_SkillTable?.SkHitId ?? 0);
}

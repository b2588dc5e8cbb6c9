using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>At each floor's start, every life collectible not taken is made worth the value.</summary>
public sealed class Skill08 : MoveFloorSkill
{
    public Skill08(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() => HeroFloorSkill.TargetCreams(this, m_Targets, GlobalEnum.EntityType.Life);

    public override void Cast()
    {
        base.Cast();
        HeroFloorSkill.SetCreams(m_Targets, GetValue);
    }
}

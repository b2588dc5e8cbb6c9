using Game.Board;

namespace Game.Skills;

/// <summary>Stepping onto a fresh shadow square raises the attack by the value, before the square pays.</summary>
public sealed class Skill32 : PreMoveSkill
{
    public Skill32(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() =>
        m_SkillTable is not null && HeroSkill.Board.GetEntityByIndex(m_TargetIndex) is ShadowEntity { HasToEmpty: false };

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeAtkValue(GetValue());
    }
}

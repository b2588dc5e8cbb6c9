namespace Game.Skills;

/// <summary>At each floor's start, the hero's attack grows by the value.</summary>
public sealed class Skill09 : MoveFloorSkill
{
    public Skill09(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() => m_SkillTable is not null;

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeAtkValue(GetValue());
    }
}

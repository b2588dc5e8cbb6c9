namespace Game.Skills;

/// <summary>At each floor's start, the maximum life and then the life grow by the value.</summary>
public sealed class Skill12 : MoveFloorSkill
{
    public Skill12(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() => m_SkillTable is not null;

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeMaxLifeValue(GetValue());
        HeroSkill.Player?.ChangeLifeValue(GetValue());
    }
}

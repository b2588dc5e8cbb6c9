namespace Game.Skills;

/// <summary>At each floor's start, the hero's shadow grows by the value.</summary>
public sealed class Skill21 : MoveFloorSkill
{
    public Skill21(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() => m_SkillTable is not null;

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeCurShadowValue(GetValue());
    }
}

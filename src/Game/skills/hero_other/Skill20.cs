namespace Game.Skills;

/// <summary>At each floor's start, the hero's gold grows by the value.</summary>
public sealed class Skill20 : MoveFloorSkill
{
    public Skill20(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast() => m_SkillTable is not null;

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeGoldValue(GetValue());
    }
}

namespace Game.Skills;

/// <summary>By chance, a monster that the hero's attack can finish gives shadow as it hits back.</summary>
public sealed class Skill34 : HeroHurtSkill
{
    public Skill34(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast()
    {
        if (m_SkillTable is null || AttackerMonster is null || SkillPlayer.Current.Atk < AttackerMonster.MonsterHp)
        {
            return false;
        }

        return RollPercent(GetValue());
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = 0;
    }

    public override void Cast()
    {
        base.Cast();
        HeroSkill.Player?.ChangeCurShadowValue(m_SkillTable?.LaunchNum ?? 0);
    }
}

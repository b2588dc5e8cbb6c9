namespace Game.Skills;

/// <summary>While the life is low, a monster's counter-hit loses the row's LaunchNum percent of the monster's attack.</summary>
public sealed class Skill16 : HeroHurtSkill
{
    public Skill16(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast()
    {
        if (!base.IsCast() || HeroSkill.Player is not { } player)
        {
            return false;
        }

        return player.CurLife <= HeroSkill.CeilTimes(GetValueRatio(), player.MaxLife);
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = -HeroSkill.CeilPercentOf(CurOriginalHurt * (m_SkillTable?.LaunchNum ?? 0));
    }
}

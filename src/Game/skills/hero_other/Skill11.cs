using Game.Core;

namespace Game.Skills;

/// <summary>While the life is at or below LaunchNum percent of the maximum, a strike becomes value percent of the attack.</summary>
public sealed class Skill11 : HurtSkill
{
    public Skill11(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast()
    {
        if (m_SkillTable is null || HeroSkill.Player is not { } player)
        {
            return false;
        }

        // An ordered comparison: a maximum life of 0 (NaN or infinity) never casts.
        var share = (float)player.CurLife / (float)player.MaxLife;
        var threshold = (float)m_SkillTable.LaunchNum * GameConfig.I2F_FACTOR;
        return share <= threshold;
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        var extra = GetValueRatio() - 1f;
        HurtIncrease = HeroSkill.CeilTimes(extra, CurOriginalHurt);
    }
}

using Game.Board;

namespace Game.Skills;

/// <summary>At each floor's start, every living visible monster loses the value in percent of its hit points, rounded up.</summary>
public sealed class Skill22 : MoveFloorSkill
{
    public Skill22(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast()
    {
        m_Targets.Clear();
        if (m_SkillTable is not null)
        {
            m_Targets.AddRange(HeroSkill.Board.GetAllMonsterEntity());
        }

        return m_Targets.Count > 0;
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = GetValue();
    }

    public override void Cast()
    {
        base.Cast();
        for (var i = 0; i < m_Targets.Count; i++)
        {
            if (m_Targets[i] is MonsterEntity monster)
            {
                HurtMonsterDirect(monster, HeroSkill.CeilPercentOf(HurtIncrease * monster.MonsterHp));
            }
        }
    }
}

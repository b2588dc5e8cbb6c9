using Game.Board;

namespace Game.Skills;

/// <summary>The heal of a dying monster: up to LaunchNum other living monsters, drawn at random, gain a share of its full hit points.</summary>
public sealed class Skill27 : SkillBase, ICondition
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    private readonly List<MonsterEntity> m_HealTargets = [];
    private MonsterEntity? m_OwnerMonster;
    #pragma warning restore IDE1006

    public Skill27(int skillId)
        : base(skillId)
    {
    }

    /// <summary>Draws the targets (with replacement; a repeat, the owner or nothing is dropped, not drawn again).</summary>
    public bool IsCast()
    {
        if (m_SkillTable is not { } row)
        {
            return false;
        }

        m_HealTargets.Clear();
        m_Targets.Clear();
        m_OwnerMonster = GetOwnerMonster();
        for (var i = 0; i < row.LaunchNum; i++)
        {
            var drawn = MainSquareDataMgr.Instance.GetRandomMonsterEntity();
            if (drawn is not null && !ReferenceEquals(drawn, m_OwnerMonster) && !m_HealTargets.Contains(drawn))
            {
                m_HealTargets.Add(drawn);
            }
        }

        m_Targets.AddRange(m_HealTargets);
        return m_HealTargets.Count > 0 && m_OwnerMonster is not null;
    }

    public override void Cast()
    {
        base.Cast();
        if (m_OwnerMonster is not { } owner)
        {
            return;
        }

        var amount = MonsterStrike.Percent(owner.GetMonsterHp(), m_SkillTable?.BasNum ?? 0);
        foreach (var target in m_HealTargets)
        {
            HurtMonsterDirect(target, -amount);
        }
    }
}

using Engine.Diagnostics;
using Game.Board;

namespace Game.Skills;

/// <summary>The life drain: every LaunchNum-th finished move of the hero costs him a share of the living monster's attack.</summary>
public sealed class Skill26 : MoveSkill
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private MonsterEntity? m_OwnerMonster;
    #pragma warning restore IDE1006

    public Skill26(int skillId)
        : base(skillId)
    {
    }

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        if (m_SkillTable is { LaunchNum: < 1 } row)
        {
            Log.Warning("技能行的步数小于1，不会吸取生命：" + row.Id);
        }
    }

    public override bool IsCast()
    {
        if (m_SkillTable is not { } row)
        {
            return false;
        }

        m_OwnerMonster = null;

        // A count below one step never drains (and never divides by zero).
        if (row.LaunchNum < 1 || m_MoveTimes % row.LaunchNum != 0 || m_OwnerIndex == -1)
        {
            return false;
        }

        m_OwnerMonster = GetOwnerMonster();
        return m_OwnerMonster is { Died: false };
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = -MonsterStrike.Percent(m_OwnerMonster?.GetMonsterAtk() ?? 0, m_SkillTable?.BasNum ?? 0);
    }

    public override void Cast()
    {
        base.Cast();
        BoardPlayer.Current.ChangeLifeValue(HurtIncrease);
    }
}

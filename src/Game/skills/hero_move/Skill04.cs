/*
 * Picks the strikable neighbours in IsCast, works out one hurt in CaculateHurt and deals it to
 * both sides in Cast; the three must run in that order, since each reads what the one before
 * stored.
 */
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>After every move, strikes the living monsters left and right of the hero with a share of his attack.</summary>
public sealed class Skill04 : MoveSkill
{
    public Skill04(int skillId)
        : base(skillId)
    {
    }

    public EntityBase? LeftEntity { get; private set; }

    public EntityBase? RightEntity { get; private set; }

    public override bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();
        LeftEntity = HeroSkill.Board.GetPlayerOffsetEntity(GlobalEnum.DirectType.Left, 1);
        RightEntity = HeroSkill.Board.GetPlayerOffsetEntity(GlobalEnum.DirectType.Right, 1);
        // A side that is empty, dead or hidden becomes null here, so it neither joins the targets
        // nor gets struck.
        if (!HeroSkill.IsStrikable(LeftEntity))
        {
            LeftEntity = null;
        }

        if (!HeroSkill.IsStrikable(RightEntity))
        {
            RightEntity = null;
        }

        if (LeftEntity is not null)
        {
            m_Targets.Add(LeftEntity);
        }

        if (RightEntity is not null)
        {
            m_Targets.Add(RightEntity);
        }

        return m_Targets.Count > 0;
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        // StrikeTarget is not overridden here, and without one the base sets the hurt to 0, so it
        // is worked out again: ratio 0.5 of attack 7 gives 3.5, rounded up to 4.
        HurtIncrease = HeroSkill.CeilTimes(GetValueRatio(), CurOriginalHurt);
    }

    public override void Cast()
    {
        base.Cast();
        HurtMonsterDirect(LeftEntity as MonsterEntity, HurtIncrease);
        HurtMonsterDirect(RightEntity as MonsterEntity, HurtIncrease);
    }
}

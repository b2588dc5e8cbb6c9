using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>After every move, strikes the living monster above the hero with a share of his attack.</summary>
public sealed class Skill23 : MoveSkill
{
    public Skill23(int skillId)
        : base(skillId)
    {
    }

    public MonsterEntity? TargetMonster { get; private set; }

    public override bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();
        TargetMonster = null;

        // A hidden monster is passed over: casting on it would show the player where it stands.
        var entity = HeroSkill.Board.GetPlayerOffsetEntity(GlobalEnum.DirectType.Up, 1);
        if (!HeroSkill.IsStrikable(entity))
        {
            return false;
        }

        TargetMonster = (MonsterEntity)entity!;
        m_Targets.Add(TargetMonster);
        return true;
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = HeroSkill.CeilTimes(GetValueRatio(), SkillPlayer.Current.Atk);
    }

    public override void Cast()
    {
        base.Cast();
        HurtMonsterDirect(TargetMonster, HurtIncrease);
    }
}

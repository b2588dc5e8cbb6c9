/*
 * IsCast empties the targets and draws one monster, and Cast strikes that same one with GetValue()
 * as flat hurt, not as a share of the attack.
 */
using Game.Board;

namespace Game.Skills;

/// <summary>At each floor's start, strikes one random living visible monster with the value.</summary>
public sealed class Skill24 : MoveFloorSkill
{
    public Skill24(int skillId)
        : base(skillId)
    {
    }

    public MonsterEntity? TargetMonster { get; private set; }

    public override bool IsCast()
    {
        m_Targets.Clear();
        TargetMonster = HeroSkill.Board.GetRandomMonsterEntity();
        // The draw came first, so TargetMonster may be set despite a false answer; m_Targets is
        // then empty.
        if (TargetMonster is null || m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Add(TargetMonster);
        return true;
    }

    public override void Cast()
    {
        base.Cast();
        HurtMonsterDirect(TargetMonster, GetValue());
    }
}

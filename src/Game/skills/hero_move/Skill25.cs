using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>By chance after a move, strikes as many distinct random monsters as its value with BasNum percent of the attack.</summary>
public sealed class Skill25 : MoveSkill
{
    public Skill25(int skillId)
        : base(skillId) => TargetMonsters = [];

    /// <summary>The monsters chosen for the current cast.</summary>
    public List<MonsterEntity> TargetMonsters { get; }

    public override bool IsCast()
    {
        if (m_SkillTable is null || !RollPercent(m_SkillTable.LaunchNum))
        {
            return false;
        }

        m_Targets.Clear();
        TargetMonsters.Clear();
        var all = HeroSkill.Board.GetAllMonsterEntity();
        if (all.Count == 0)
        {
            return false;
        }

        var count = GetValue();
        if (count >= all.Count)
        {
            TargetMonsters.AddRange(all);
        }
        else
        {
            // A negative count draws nothing, so the skill does not cast.
            foreach (var position in Tools.GetRandomNoRepeatArray(0, all.Count, count))
            {
                TargetMonsters.Add(all[position]);
            }
        }

        if (TargetMonsters.Count == 0)
        {
            return false;
        }

        m_Targets.AddRange(TargetMonsters);
        return true;
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = HeroSkill.CeilPercentOf(CurOriginalHurt * (m_SkillTable?.BasNum ?? 0));
    }

    public override void Cast()
    {
        base.Cast();
        foreach (var monster in TargetMonsters)
        {
            HurtMonsterDirect(monster, HurtIncrease);
        }
    }
}

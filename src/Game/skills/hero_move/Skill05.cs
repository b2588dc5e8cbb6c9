using Game.Board;

namespace Game.Skills;

/// <summary>Strikes a random monster at the end of a move whenever moves plus strikes make a multiple of the row's cycle.</summary>
public sealed class Skill05 : MoveSkill
{
    public Skill05(int skillId)
        : base(skillId)
    {
    }

    /// <summary>Drawn anew on every finished move, also when the skill then does not cast.</summary>
    public MonsterEntity? TargetMonster { get; private set; }

    public override bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();
        var due = HeroSkill.IsMultiple(m_MoveTimes + m_HitTimes, m_SkillTable.LaunchNum);
        TargetMonster = HeroSkill.Board.GetRandomMonsterEntity();
        if (!due || TargetMonster is null)
        {
            return false;
        }

        m_Targets.Add(TargetMonster);
        return true;
    }

    protected override MonsterEntity? StrikeTarget => TargetMonster;
}

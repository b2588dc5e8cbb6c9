using Game.Board;

namespace Game.Skills;

/// <summary>Strikes a random monster whenever a move ends on the top row.</summary>
public sealed class Skill35 : MoveSkill
{
    public Skill35(int skillId)
        : base(skillId)
    {
    }

    /// <summary>Drawn anew on every finished move, before the square is looked at.</summary>
    public MonsterEntity? TargetMonster { get; private set; }

    public override bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();
        TargetMonster = HeroSkill.Board.GetRandomMonsterEntity();
        if (TargetMonster is null || CurGridIndex > MainSquareDataMgr.GridMax - 1)
        {
            return false;
        }

        m_Targets.Add(TargetMonster);
        return true;
    }

    protected override MonsterEntity? StrikeTarget => TargetMonster;
}

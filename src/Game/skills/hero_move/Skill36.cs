using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>Every so many moves and strikes, brings back one vanished square of the hero's trail, still used up.</summary>
public sealed class Skill36 : MoveSkill
{
    public Skill36(int skillId)
        : base(skillId)
    {
    }

    /// <summary>The board's shared list from the last test; good only for the cast that follows it.</summary>
    public List<EntityBase>? ToEmptyEntities { get; private set; }

    public override bool IsCast()
    {
        if (m_SkillTable is null || !HeroSkill.IsMultiple(m_MoveTimes + m_HitTimes, GetValue()))
        {
            return false;
        }

        ToEmptyEntities = HeroSkill.Board.GetToEmptyEntitiesNoShow();
        return ToEmptyEntities.Count > 0;
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = 0;
    }

    public override void Cast()
    {
        base.Cast();
        if (ToEmptyEntities is not { Count: > 0 } squares)
        {
            return;
        }

        HeroSkill.Board.ReFreshToEmptyEntityByIndex(squares[Tools.RandomInt(0, squares.Count)].Index);
    }
}

using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>After every move, strikes the living monster next to the hero on one side with a share of his attack.</summary>
public abstract class NeighbourStrikeSkill : MoveSkill
{
    protected NeighbourStrikeSkill(int skillId)
        : base(skillId)
    {
    }

    public MonsterEntity? TargetMonster { get; private set; }

    /// <summary>The side of the hero that is struck.</summary>
    protected abstract GlobalEnum.DirectType Side { get; }

    public override bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();
        TargetMonster = null;

        // A hidden monster is passed over: casting on it would show the player where it stands.
        var entity = HeroSkill.Board.GetPlayerOffsetEntity(Side, 1);
        if (!HeroSkill.IsStrikable(entity))
        {
            return false;
        }

        TargetMonster = (MonsterEntity)entity!;
        m_Targets.Add(TargetMonster);
        return true;
    }

    protected override MonsterEntity? StrikeTarget => TargetMonster;
}

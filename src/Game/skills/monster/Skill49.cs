using Game.Board;

namespace Game.Skills;

/// <summary>The column strike: every period, the other four squares of the monster's column.</summary>
public sealed class Skill49(int skillId) : SquareStrikeSkill(skillId)
{
    protected override IEnumerable<EntityBase> StruckSquares(MonsterEntity owner) =>
        MainSquareDataMgr.Instance.GetRowOrClownEntities(owner.Index, 0);
}

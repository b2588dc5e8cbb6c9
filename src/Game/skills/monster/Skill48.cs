using Game.Board;

namespace Game.Skills;

/// <summary>The row strike: every period, the other four squares of the monster's row.</summary>
public sealed class Skill48(int skillId) : SquareStrikeSkill(skillId)
{
    protected override IEnumerable<EntityBase> StruckSquares(MonsterEntity owner) =>
        MainSquareDataMgr.Instance.GetRowOrClownEntities(owner.Index, 1);
}

using Game.Core;

namespace Game.Skills;

/// <summary>After every move, strikes the living monster below the hero with a share of his attack.</summary>
public sealed class Skill10 : NeighbourStrikeSkill
{
    public Skill10(int skillId)
        : base(skillId)
    {
    }

    protected override GlobalEnum.DirectType Side => GlobalEnum.DirectType.Down;
}

using Game.Core;

namespace Game.Skills;

/// <summary>After every move, strikes the living monster above the hero with a share of his attack.</summary>
public sealed class Skill23 : NeighbourStrikeSkill
{
    public Skill23(int skillId)
        : base(skillId)
    {
    }

    protected override GlobalEnum.DirectType Side => GlobalEnum.DirectType.Up;
}

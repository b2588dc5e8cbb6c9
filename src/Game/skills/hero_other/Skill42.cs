using Game.Core;
using Monster = Game.Board.MonsterEntity;

namespace Game.Skills;

/// <summary>A strike splashes a share of the attack onto the living monsters beside the struck one, and grows by as much.</summary>
public sealed class Skill42 : HurtSkill
{
    private static readonly GlobalEnum.DirectType[] Sides =
        [GlobalEnum.DirectType.Up, GlobalEnum.DirectType.Down, GlobalEnum.DirectType.Left, GlobalEnum.DirectType.Right];

    public Skill42(int skillId)
        : base(skillId)
    {
    }

    public override bool IsCast()
    {
        if (m_SkillTable is null || MonsterEntity is not { Died: false } struck)
        {
            return false;
        }

        m_Targets.Clear();
        var found = false;
        foreach (var side in Sides)
        {
            found |= TryAddTarget(HeroSkill.Board.GetOffsetEntityByIndex(struck.Index, side, 1) as Monster);
        }

        return found;
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = HeroSkill.CeilTimes(GetValueRatio(), CurOriginalHurt);
    }

    public override void Cast()
    {
        base.Cast();
        for (var i = 0; i < m_Targets.Count; i++)
        {
            HurtMonsterDirect(m_Targets[i] as Monster, HurtIncrease);
        }
    }

    /// <summary>Takes a living, visible monster as a target.</summary>
    public bool TryAddTarget(Monster? monster)
    {
        if (!HeroSkill.IsStrikable(monster))
        {
            return false;
        }

        m_Targets.Add(monster!);
        return true;
    }
}

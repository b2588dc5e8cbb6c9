using Engine.Diagnostics;

namespace Game.Skills;

/// <summary>The diamond box of a dying monster: BasNum diamonds offered in the box panel for a rewarded video.</summary>
public sealed class Skill61(int skillId) : SkillBase(skillId), ICondition
{
    public bool IsCast() => m_SkillTable is not null;

    public override void Cast()
    {
        base.Cast();
        Log.Error("打开获得钻石的面板！！！");

        // The amount as it stands now: the skill is released, and forgets its row, right after this.
        DiamondBoxOffers.Offer(m_SkillTable?.BasNum ?? 0);
    }
}

using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>The curse of a dying monster: every life collectible left on the floor loses BasNum.</summary>
public class Skill28 : SkillBase, ICondition
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    protected bool m_IsReduce = true;
    protected readonly List<CreamEntity> m_LifeEntityList = [];
    protected readonly List<CreamEntity> m_AtkEntityList = [];
    #pragma warning restore IDE1006

    public Skill28(int skillId)
        : base(skillId)
    {
    }

    /// <summary>Gathers the floor's fresh life collectibles, then its attack collectibles, as the targets.</summary>
    public bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();
        m_LifeEntityList.Clear();
        m_AtkEntityList.Clear();
        Gather(GlobalEnum.EntityType.Life, m_LifeEntityList);
        Gather(GlobalEnum.EntityType.Atk, m_AtkEntityList);
        return m_Targets.Count > 0;
    }

    /// <summary>Changes only the life collectibles; the attack ones are announced with the cast and keep their values.</summary>
    public override void Cast()
    {
        base.Cast();
        var amount = (m_SkillTable?.BasNum ?? 0) * (m_IsReduce ? -1 : 1);
        foreach (var life in m_LifeEntityList)
        {
            life.ChangeCream(amount);
        }
    }

    private void Gather(GlobalEnum.EntityType type, List<CreamEntity> into)
    {
        if (MainSquareDataMgr.Instance.GetCreamEntityByType(type) is { Count: > 0 } creams)
        {
            into.AddRange(creams);
            m_Targets.AddRange(creams);
        }
    }
}

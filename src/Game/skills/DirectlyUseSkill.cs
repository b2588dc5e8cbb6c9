using Game.Core;

namespace Game.Skills;

/// <summary>
/// Casts once when started, and again every time the hero gains the same skill (a level-up). It listens
/// from its construction: made during a gain's broadcast, it misses that broadcast and casts from its start.
/// </summary>
public class DirectlyUseSkill : SkillBase, ICondition
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected IRelease? m_SkillsChangeRelease;
    #pragma warning restore IDE1006

    public DirectlyUseSkill(int skillId)
        : base(skillId) => m_SkillsChangeRelease = EventManager.OnPlayerHeroSkillsChange.Subscribe(OnHeroSkillsChange);

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        if (IsCast())
        {
            Cast();
        }
    }

    public override void ReleaseSkill()
    {
        m_SkillsChangeRelease?.Release();
        m_SkillsChangeRelease = null;
        base.ReleaseSkill();
    }

    public virtual bool IsCast()
    {
        m_Targets.Clear();
        return m_SkillTable is not null;
    }

    private void OnHeroSkillsChange(int heroId, int skillId)
    {
        if (m_SkillTable is null || skillId != m_SkillTable.Id)
        {
            return;
        }

        if (IsCast())
        {
            Cast();
        }
    }
}

/*
 * Hooks a skill into the event raised ahead of a life loss. The handler records the change, and if
 * IsCast agrees it computes HurtIncrease, casts and hands the increase to the callback. Subclasses
 * supply the increase through CaculateHurt.
 */
using Game.Core;

namespace Game.Skills;

/// <summary>Answers any loss of life before it happens; the last answer of the loss is the one that counts.</summary>
public class PreHeroHurtSkill : SkillBase, ICondition, IHurt
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected IRelease? m_HurtAnywayRelease;
    #pragma warning restore IDE1006

    public PreHeroHurtSkill(int skillId)
        : base(skillId)
    {
    }

    public int HurtIncrease { get; protected set; }

    /// <summary>The life change, negative.</summary>
    public int CurOriginalHurt { get; protected set; }

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        m_HurtAnywayRelease = EventManager.OnPrePlayerHurtAnyway.Subscribe(OnPrePlayerHurtAnyway);
    }

    public override void ReleaseSkill()
    {
        // Releasing through a null check lets this run even if InitSkill never did.
        m_HurtAnywayRelease?.Release();
        m_HurtAnywayRelease = null;
        base.ReleaseSkill();
    }

    public virtual bool IsCast()
    {
        // Overrides that skip this must clear the list themselves, or old targets are cast on
        // again.
        m_Targets.Clear();
        return m_SkillTable is not null;
    }

    public virtual void CaculateHurt() => HurtIncrease = 0;

    private void OnPrePlayerHurtAnyway(int change, Action<int> callback)
    {
        // Stored before IsCast, so a condition can depend on the size of the loss; losing 5 life
        // arrives as -5.
        CurOriginalHurt = change;
        if (IsCast())
        {
            CaculateHurt();
            Cast();
            Tools.Notify(callback, HurtIncrease);
        }
    }
}

/*
 * Turns a monster's counter-hit into a skill cast. InitSkill subscribes to the event, and
 * OnPrePlayerHurt then stores the hit, asks IsCast, computes the increase, casts and answers
 * through the callback. Subclasses override IsCast and CaculateHurt; as it stands the answer is 0.
 */
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>Answers a monster's counter-hit before it takes life: its increase is added to the hurt.</summary>
public class HeroHurtSkill : SkillBase, ICondition, IHurt
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected IRelease? m_PrePlayerHurtRelease;
    #pragma warning restore IDE1006

    public HeroHurtSkill(int skillId)
        : base(skillId)
    {
    }

    public int HurtIncrease { get; protected set; }

    /// <summary>The counter-hit's hurt.</summary>
    public int CurOriginalHurt { get; protected set; }

    /// <summary>The monster hitting back; kept through a release.</summary>
    protected MonsterEntity? AttackerMonster { get; set; }

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        m_PrePlayerHurtRelease = EventManager.OnPrePlayeHurt.Subscribe(OnPrePlayerHurt);
    }

    public override void ReleaseSkill()
    {
        // Unhooked before the base forgets the row, so no hit reaches a half-released skill.
        m_PrePlayerHurtRelease?.Release();
        m_PrePlayerHurtRelease = null;
        base.ReleaseSkill();
    }

    public virtual bool IsCast()
    {
        // Cast announces whatever m_Targets holds, so the previous cast's targets must go first.
        m_Targets.Clear();
        return m_SkillTable is not null;
    }

    public virtual void CaculateHurt() => HurtIncrease = 0;

    private void OnPrePlayerHurt(int hurt, int square, Action<int> callback, MonsterEntity monster)
    {
        CurOriginalHurt = hurt;
        AttackerMonster = monster;
        // When the condition fails, the callback is not run at all.
        if (IsCast())
        {
            CaculateHurt();
            Cast();
            Tools.Notify(callback, HurtIncrease);
        }
    }
}

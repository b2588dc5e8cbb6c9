/*
 * Ties a skill to the floor change event between InitSkill and ReleaseSkill. Each change runs
 * IsCast, CaculateHurt and Cast in that order. Subclasses narrow the condition or set the
 * increase, because the defaults accept every change and add nothing.
 */
using Game.Core;

namespace Game.Skills;

/// <summary>Casts, when its condition holds, once on every floor change.</summary>
public class MoveFloorSkill : SkillBase, ICondition, IHurt
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected IRelease? m_FloorChangeRelease;
    #pragma warning restore IDE1006

    public MoveFloorSkill(int skillId)
        : base(skillId)
    {
    }

    public int HurtIncrease { get; protected set; }

    /// <summary>The hero's attack at the latest cast.</summary>
    public int CurOriginalHurt { get; protected set; }

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        // The handle is the only way to unsubscribe; a second call without a release would
        // overwrite it.
        m_FloorChangeRelease = EventManager.OnCurGameFloorChange.Subscribe(OnFloorChange);
    }

    public override void ReleaseSkill()
    {
        m_FloorChangeRelease?.Release();
        m_FloorChangeRelease = null;
        base.ReleaseSkill();
    }

    public virtual void CaculateHurt()
    {
        // Read afresh for each cast, since the event carries only the floor and the attack may
        // have changed.
        CurOriginalHurt = SkillPlayer.Current.Atk;
        HurtIncrease = 0;
    }

    public virtual bool IsCast() => true;

    private void OnFloorChange(int floor)
    {
        if (!IsCast())
        {
            return;
        }

        // Computed before Cast, so listeners to the announcement see this cast's numbers.
        CaculateHurt();
        Cast();
    }
}

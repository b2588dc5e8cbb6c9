using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// A monster's skill that strikes on a clock: a repeating 1 s tick counts the period down (whole
/// seconds), and each time it runs out the skill casts while its monster lives, hurting by a share of
/// the monster's attack.
/// </summary>
public class TimerSkill : SkillBase, ICondition, IHurt
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected MonsterEntity? m_OwnerMonster;
    #pragma warning restore IDE1006

    public TimerSkill(int skillId)
        : base(skillId)
    {
    }

    /// <summary>Seconds left until the next cast attempt.</summary>
    public float CastTimer { get; private set; }

    /// <summary>The hurt of the current strike.</summary>
    public int HurtIncrease { get; private set; }

    /// <summary>Never set by the timer kinds.</summary>
    public int CurOriginalHurt { get; private set; }

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        CastTimer = Period();
        TimeMgr.Instance?.AddTask(1f, true, OnTimerTick, false);
    }

    public override void ReleaseSkill()
    {
        base.ReleaseSkill();
        m_OwnerMonster = null;
        TimeMgr.Instance?.RemoveTask(OnTimerTick);
    }

    public virtual bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();
        m_OwnerMonster = GetOwnerMonster();
        return m_OwnerMonster is { Died: false };
    }

    public virtual void CaculateHurt()
    {
        // Single precision, as the table's numbers were tuned: attack 7 at 150 gives 11.
        var product = (float)((m_OwnerMonster?.GetMonsterAtk() ?? 0) * (m_SkillTable?.BasNum ?? 0));
        HurtIncrease = (int)MathF.Ceiling(product * GameConfig.I2F_FACTOR);
    }

    private float Period() => (m_SkillTable?.LaunchNum ?? 0) * GameConfig.I2F_FACTOR;

    private void OnTimerTick()
    {
        CastTimer -= 1f;
        if (CastTimer > 0f)
        {
            return;
        }

        CastTimer = Period();
        if (IsCast())
        {
            CaculateHurt();
            Cast();
        }
    }
}

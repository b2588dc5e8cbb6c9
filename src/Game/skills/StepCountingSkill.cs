using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// What the skills cast on a hero's move share: the move and strike counters, the hurt they work out,
/// and the strike of one drawn monster with a share of the hero's attack.
/// </summary>
public abstract class StepCountingSkill : SkillBase, IHurt, ICondition
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    protected IRelease? m_HurtMonsterRelease;
    protected int m_MoveTimes;
    protected int m_HitTimes;
    #pragma warning restore IDE1006
    private readonly int counterStart;

    protected StepCountingSkill(int skillId, int counterStart)
        : base(skillId)
    {
        this.counterStart = counterStart;
        m_MoveTimes = counterStart;
        m_HitTimes = counterStart;
    }

    public int HurtIncrease { get; protected set; }

    public int CurOriginalHurt { get; protected set; }

    // The hero's and the monsters' concrete skills know the two counters by these names.
    protected int MoveCount => m_MoveTimes;

    protected int HurtCount => m_HitTimes;

    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    protected int m_MoveCount => m_MoveTimes;

    protected int m_HitCount => m_HitTimes;
    #pragma warning restore IDE1006

    /// <summary>The monster a striking skill drew when it decided to cast; null for skills that strike nothing.</summary>
    protected virtual MonsterEntity? StrikeTarget => null;

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        SubscribeMove();
        m_HurtMonsterRelease = EventManager.OnHurtMonster.Subscribe(OnHurtMonster);
    }

    public override void ReleaseSkill()
    {
        UnsubscribeMove();
        m_HurtMonsterRelease?.Release();
        m_HurtMonsterRelease = null;
        m_MoveTimes = counterStart;
        m_HitTimes = counterStart;
        HurtIncrease = 0;
        CurOriginalHurt = 0;
        base.ReleaseSkill();
    }

    public virtual void CaculateHurt()
    {
        CurOriginalHurt = SkillPlayer.Current.Atk;
        HurtIncrease = StrikeTarget is null ? 0 : HeroSkill.CeilTimes(GetValueRatio(), CurOriginalHurt);
    }

    public virtual bool IsCast() => true;

    public override void Cast()
    {
        base.Cast();
        if (StrikeTarget is { } target)
        {
            HurtMonsterDirect(target, HurtIncrease);
        }
    }

    /// <summary>Listens for the move this kind of skill casts on.</summary>
    protected abstract void SubscribeMove();

    protected abstract void UnsubscribeMove();

    protected virtual void OnHurtMonster(int hurt, MonsterEntity monster, Action<int> callback) => m_HitTimes++;

    /// <summary>Counts the move, then casts when the skill says so.</summary>
    protected void CountMoveAndCast()
    {
        m_MoveTimes++;
        if (IsCast())
        {
            CaculateHurt();
            Cast();
        }
    }
}

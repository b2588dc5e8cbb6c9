#pragma warning disable IDE1006 // the m_ members are the names the concrete skills are written against

using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>Casts on every hero move before the hero moves; also counts the hero's strikes. Counts start at 1.</summary>
public class PreMoveSkill : SkillBase, IHurt, ICondition
{
    protected IRelease? m_PreMoveRelease;
    protected IRelease? m_HurtMonsterRelease;

    /// <summary>The square the hero is about to enter; kept through a release.</summary>
    protected int m_TargetIndex;
    protected int m_MoveTimes;
    protected int m_HitTimes;

    public PreMoveSkill(int skillId)
        : base(skillId)
    {
        m_MoveTimes = 1;
        m_HitTimes = 1;
    }

    public int HurtIncrease { get; protected set; }

    public int CurOriginalHurt { get; protected set; }

    // The hero's and the monsters' concrete skills know the counters and the square by these names.
    protected int MoveCount => m_MoveTimes;

    protected int HurtCount => m_HitTimes;

    protected int m_MoveCount => m_MoveTimes;

    protected int m_HitCount => m_HitTimes;

    protected int NextGridIndex => m_TargetIndex;

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        m_PreMoveRelease = EventManager.OnPrePlayerMove.Subscribe(OnPrePlayerMove);
        m_HurtMonsterRelease = EventManager.OnHurtMonster.Subscribe(OnHurtMonster);
    }

    public override void ReleaseSkill()
    {
        m_PreMoveRelease?.Release();
        m_PreMoveRelease = null;
        m_HurtMonsterRelease?.Release();
        m_HurtMonsterRelease = null;
        m_MoveTimes = 1;
        m_HitTimes = 1;
        HurtIncrease = 0;
        CurOriginalHurt = 0;
        base.ReleaseSkill();
    }

    public virtual bool IsCast() => true;

    public virtual void CaculateHurt()
    {
        CurOriginalHurt = SkillPlayer.Current.Atk;
        HurtIncrease = 0;
    }

    private void OnPrePlayerMove(int index)
    {
        m_TargetIndex = index;
        m_MoveTimes++;
        if (IsCast())
        {
            CaculateHurt();
            Cast();
        }
    }

    private void OnHurtMonster(int hurt, MonsterEntity monster, Action<int> callback) => m_HitTimes++;
}

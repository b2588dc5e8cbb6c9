#pragma warning disable IDE1006 // the m_ members are the names the concrete skills are written against

using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>Casts after every finished hero move; also counts the hero's strikes.</summary>
public class MoveSkill : SkillBase, IHurt, ICondition
{
    protected IRelease? m_MoveFinishRelease;
    protected IRelease? m_HurtMonsterRelease;
    protected int m_MoveTimes;
    protected int m_HitTimes;

    public MoveSkill(int skillId)
        : base(skillId)
    {
    }

    public int HurtIncrease { get; protected set; }

    public int CurOriginalHurt { get; protected set; }

    /// <summary>The square reached by the last move; kept through a release.</summary>
    public int CurGridIndex { get; protected set; }

    // The hero's and the monsters' concrete skills know the two counters by these names.
    protected int MoveCount => m_MoveTimes;

    protected int HurtCount => m_HitTimes;

    protected int m_MoveCount => m_MoveTimes;

    protected int m_HitCount => m_HitTimes;

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        m_MoveFinishRelease = EventManager.OnPlayerMoveFinish.Subscribe(OnPlayerMoveFinish);
        m_HurtMonsterRelease = EventManager.OnHurtMonster.Subscribe(OnHurtMonster);
    }

    public override void ReleaseSkill()
    {
        m_MoveFinishRelease?.Release();
        m_MoveFinishRelease = null;
        m_HurtMonsterRelease?.Release();
        m_HurtMonsterRelease = null;
        m_MoveTimes = 0;
        m_HitTimes = 0;
        HurtIncrease = 0;
        CurOriginalHurt = 0;
        base.ReleaseSkill();
    }

    public virtual void CaculateHurt()
    {
        CurOriginalHurt = SkillPlayer.Current.Atk;
        HurtIncrease = 0;
    }

    public virtual bool IsCast() => true;

    protected virtual void OnHurtMonster(int hurt, MonsterEntity monster, Action<int> callback) => m_HitTimes++;

    protected virtual void OnPlayerMoveFinish(int index)
    {
        CurGridIndex = index;
        m_MoveTimes++;
        if (IsCast())
        {
            CaculateHurt();
            Cast();
        }
    }
}

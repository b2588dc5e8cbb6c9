using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>Answers the hero's strike on a monster: its increase is added to the strike. Never casts by default.</summary>
public class HurtSkill : SkillBase, IHurt, ICondition
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected IRelease? m_HurtMonsterRelease;
    #pragma warning restore IDE1006

    public HurtSkill(int skillId)
        : base(skillId)
    {
    }

    public int HurtIncrease { get; protected set; }

    /// <summary>The strike's base hurt, as the event gave it.</summary>
    public int CurOriginalHurt { get; protected set; }

    /// <summary>The monster struck.</summary>
    public MonsterEntity? MonsterEntity { get; protected set; }

    /// <summary>Strikes seen; never reset.</summary>
    public int HurtTimes { get; protected set; }

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        m_HurtMonsterRelease = EventManager.OnHurtMonster.Subscribe(OnHurtMonster);
    }

    public override void ReleaseSkill()
    {
        m_HurtMonsterRelease?.Release();
        m_HurtMonsterRelease = null;
        HurtIncrease = 0;
        CurOriginalHurt = 0;
        MonsterEntity = null;
        base.ReleaseSkill();
    }

    public virtual bool IsCast() => false;

    public virtual void CaculateHurt() => HurtIncrease = 0;

    private void OnHurtMonster(int hurt, MonsterEntity monster, Action<int> callback)
    {
        CurOriginalHurt = hurt;
        MonsterEntity = monster;
        HurtTimes++;
        if (IsCast())
        {
            CaculateHurt();
            Cast();
            Tools.Notify(callback, HurtIncrease);
        }
    }
}

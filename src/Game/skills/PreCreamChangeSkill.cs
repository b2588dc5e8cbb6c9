using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>Answers the hero taking a collectible before it pays; the last answer is the collectible's bonus.</summary>
public class PreCreamChangeSkill : SkillBase, ICondition
{
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected IRelease? m_PreCreamChangeRelease;
    #pragma warning restore IDE1006

    public PreCreamChangeSkill(int skillId)
        : base(skillId)
    {
    }

    public int CreamIncrease { get; protected set; }

    /// <summary>The collectible's value as it was taken.</summary>
    public int CurOriginalCream { get; protected set; }

    /// <summary>The collectible taken.</summary>
    public CreamEntity? CreamEntity { get; protected set; }

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        m_PreCreamChangeRelease = EventManager.OnPreCreamChange.Subscribe(OnPreCreamChange);
    }

    public override void ReleaseSkill()
    {
        base.ReleaseSkill();
        m_PreCreamChangeRelease?.Release();
        m_PreCreamChangeRelease = null;
        CreamIncrease = 0;
        CurOriginalCream = 0;
        CreamEntity = null;
    }

    public virtual bool IsCast() => m_SkillTable is not null;

    /// <summary>Sets <see cref="CreamIncrease"/>; the kind's own leaves it as it was.</summary>
    public virtual void CaculateCream()
    {
    }

    private void OnPreCreamChange(CreamEntity cream, Action<int> callback)
    {
        CreamEntity = cream;
        CurOriginalCream = cream.CreamValue;
        if (IsCast())
        {
            CaculateCream();
            Cast();
            Tools.Notify(callback, CreamIncrease);
        }
    }
}

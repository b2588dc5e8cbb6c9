using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>Whenever the hero's life changes to a number ending in 7, every living visible monster is struck.</summary>
public sealed class Skill39 : SkillBase
{
    public Skill39(int skillId)
        : base(skillId)
    {
    }

    /// <summary>The life carried by the last change.</summary>
    public int CurLife { get; private set; }

    public IRelease? CurLifeChangeRelease { get; private set; }

    public override void InitSkill(int index)
    {
        base.InitSkill(index);
        CurLifeChangeRelease = EventManager.OnPlayerCurLifeChange.Subscribe(OnPlayerCurLifeChange);
    }

    public override void ReleaseSkill()
    {
        base.ReleaseSkill();
        CurLifeChangeRelease?.Release();
        CurLifeChangeRelease = null;
    }

    public bool IsCast()
    {
        if (m_SkillTable is null)
        {
            return false;
        }

        m_Targets.Clear();

        // The last decimal digit, sign aside: 7, 17 and -7 pass, 70 does not.
        if (Math.Abs(CurLife % 10) != 7)
        {
            return false;
        }

        m_Targets.AddRange(HeroSkill.Board.GetAllMonsterEntity());
        return m_Targets.Count > 0;
    }

    public override void Cast()
    {
        base.Cast();
        var amount = HeroSkill.CeilTimes(GetValueRatio(), SkillPlayer.Current.Atk);
        for (var i = 0; i < m_Targets.Count; i++)
        {
            HurtMonsterDirect(m_Targets[i] as MonsterEntity, amount);
        }
    }

    private void OnPlayerCurLifeChange(string guid, int life)
    {
        CurLife = life;
        if (IsCast())
        {
            Cast();
        }
    }
}

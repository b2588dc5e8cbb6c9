using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// The ambush of a walk-on monster: stepping onto it turns its own body into a box against the hero
/// (AddNum hundredths after 0.1 s) while it plays its hit; the box costs a share of his maximum life.
/// </summary>
public sealed class Skill60 : PreMoveSkill
{
    private const float HitDelay = 0.1f;

    public Skill60(int skillId)
        : base(skillId)
    {
        // No move announced yet: a monster on square 0 must not take its own death for one.
        m_TargetIndex = -1;
    }

    public override bool IsCast() => m_SkillTable is not null && m_OwnerIndex == m_TargetIndex;

    public override void CaculateHurt()
    {
        base.CaculateHurt();
        HurtIncrease = MonsterStrike.Percent(BoardPlayer.Current.MaxLife, m_SkillTable?.BasNum ?? 0);
    }

    public override void Cast()
    {
        base.Cast();
        var delay = (m_SkillTable?.AddNum ?? 0) * GameConfig.I2F_FACTOR;
        if (GetOwnerMonster()?.SpineEntity?.SceneObject is not { } body)
        {
            return;
        }

        InitTrigger(body, MonsterStrike.AgainstHero(HurtIncrease), delay, MonsterStrike.HitBox, MonsterStrike.HitBox);
        GetOwnerMonster()?.SpecialMonsterHit(CastCallBack, null, HitDelay);
    }

    public void CastCallBack() => EventManager.OnSkillCastFinished.BroadCastEvent(this);
}

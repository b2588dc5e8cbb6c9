using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// A timed strike with a copy of an object template on the monster's square: every trigger part the
/// template lists becomes a box against the hero for one cast period (LaunchNum hundredths).
/// </summary>
public abstract class ObjectStrikeSkill : NormalTimerSkill
{
    protected ObjectStrikeSkill(int skillId)
        : base(skillId)
    {
    }

    protected override void OnLoad(SceneObject effect, EntityBase target)
    {
        base.OnLoad(effect, target);
        if (m_SkillTable is null)
        {
            return;
        }

        var container = Tools.GetComponent<TriggerCompContainer>(effect);
        foreach (var part in container.TriggerComps)
        {
            if (part.IsAlive())
            {
                InitTrigger(part.SceneObject, MonsterStrike.AgainstHero(HurtIncrease), 0f, MonsterStrike.HitBox, MonsterStrike.HitBox);
            }
        }

        TimeMgr.Instance?.AddTask(m_EffectTime, false, () =>
        {
            if (effect.IsAlive())
            {
                FinishEffect(effect);
            }
        }, false);
    }
}

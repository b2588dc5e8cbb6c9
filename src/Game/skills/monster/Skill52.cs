using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// The strike on the hero: every period, a strike dropped where the hero stands when it shows, armed
/// only after a warning time (AddNum hundredths), so a hero who moves off in time escapes.
/// </summary>
public sealed class Skill52(int skillId) : SpineTimerSkill(skillId)
{
    public override void Cast()
    {
        base.Cast();
        if (m_SkillTable is { } row)
        {
            EffectSpineEntity.Load(MonsterStrike.Address(row.SkEffectId), CastCallBack);
        }
    }

    public void CastCallBack(EffectSpineEntity effect) => OnLoad(effect, null);

    protected override void OnLoad(EffectSpineEntity? effect, EntityBase? target)
    {
        if (!effect.IsAlive())
        {
            return;
        }

        if (m_SkillTable is not { } row || MainSquareDataMgr.Instance.RoleEntiy is not { } hero)
        {
            MonsterStrike.Discard(effect.SceneObject);
            return;
        }

        base.OnLoad(effect, target);
        var effectObject = effect.SceneObject;
        effect.Position = hero.Position;
        InitTrigger(effectObject, MonsterStrike.AgainstHero(HurtIncrease), row.AddNum * GameConfig.I2F_FACTOR, MonsterStrike.HitBox, MonsterStrike.HitBox);
        if (!effect.PlayAnim(GlobalEnum.AniState.Idle, 0, () => FinishEffect(effectObject), 1f))
        {
            FinishEffect(effectObject);
        }
    }
}

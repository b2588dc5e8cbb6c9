using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// A timed strike with one effect skeleton per struck square: each is put on its square, armed against
/// the hero 0.1 s later and ends with its animation.
/// </summary>
public abstract class SquareStrikeSkill : SpineTimerSkill
{
    protected SquareStrikeSkill(int skillId)
        : base(skillId)
    {
    }

    public override void Cast()
    {
        base.Cast();
        if (m_SkillTable is not { } row || m_OwnerMonster is not { } owner)
        {
            return;
        }

        var address = MonsterStrike.Address(row.SkEffectId);
        foreach (var target in StruckSquares(owner))
        {
            EffectSpineEntity.Load(address, effect => OnLoad(effect, target));
        }
    }

    /// <summary>The squares of this cast in strike order; walked at once (it may be the board's shared list).</summary>
    protected abstract IEnumerable<EntityBase> StruckSquares(MonsterEntity owner);

    protected override void OnLoad(EffectSpineEntity? effect, EntityBase? target)
    {
        if (!effect.IsAlive())
        {
            return;
        }

        if (m_SkillTable is null || target?.EntityGo is not { } square)
        {
            MonsterStrike.Discard(effect.SceneObject);
            return;
        }

        base.OnLoad(effect, target);
        var effectObject = effect.SceneObject;
        effect.Position = square.Transform.Position;
        InitTrigger(effectObject, MonsterStrike.AgainstHero(HurtIncrease), 0f, MonsterStrike.HitBox, MonsterStrike.HitBox);
        Play(effect, () => FinishEffect(effectObject));
    }

    /// <summary>Plays the strike once; <paramref name="done"/> when it ends (at once if it cannot play).</summary>
    protected virtual void Play(EffectSpineEntity effect, Action done)
    {
        if (!effect.PlayAnim(GlobalEnum.AniState.Idle, 0, done, 1f))
        {
            done();
        }
    }
}

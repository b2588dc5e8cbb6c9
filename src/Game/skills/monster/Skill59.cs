using Engine.Scenes;
using Engine.Tweens;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// The sweeping strike of a walk-on monster: stepping onto it sends a wide effect from left to right
/// across a random row, hurting the hero and every visible monster it passes by a share of the hero's attack.
/// </summary>
public sealed class Skill59 : PreMoveSkill
{
    private const float HitDelay = 0.1f;
    private const float StartX = -5f;
    private const float EndX = 10f;
    private const float BoxWidth = 7f;
    private const float MoveFactor = 1.2f;

    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    private float m_EffectTime;
    #pragma warning restore IDE1006

    public Skill59(int skillId)
        : base(skillId)
    {
        // No move announced yet: a monster on square 0 must not take its own death for one.
        m_TargetIndex = -1;
    }

    public override bool IsCast()
    {
        if (m_SkillTable is not { } row)
        {
            return false;
        }

        m_EffectTime = row.AddNum * GameConfig.I2F_FACTOR;
        return m_OwnerIndex == m_TargetIndex;
    }

    public override void CaculateHurt()
    {
        base.CaculateHurt();

        // This order, in single precision, is the tuned one: 218 % of 1850 gives 4034.
        var share = (m_SkillTable?.BasNum ?? 0) * GameConfig.I2F_FACTOR;
        HurtIncrease = (int)MathF.Ceiling(share * BoardPlayer.Current.Atk);
    }

    public override void Cast()
    {
        base.Cast();
        GetOwnerMonster()?.SpecialMonsterHit(null, LoadEffect, HitDelay);
    }

    public void LoadEffect()
    {
        if (m_SkillTable is { } row)
        {
            EffectSpineEntity.Load(MonsterStrike.Address(row.SkEffectId), OnLoad);
        }
    }

    public void OnLoad(EffectSpineEntity effect)
    {
        if (!effect.IsAlive())
        {
            return;
        }

        if (m_SkillTable is null)
        {
            MonsterStrike.Discard(effect.SceneObject);
            return;
        }

        var row = Tools.RandomInt(0, MainSquareDataMgr.GridMax);
        if (BattleManager.Instance?.GetSquareObj(row * MainSquareDataMgr.GridMax) is not { } square)
        {
            MonsterStrike.Discard(effect.SceneObject);
            return;
        }

        var effectObject = effect.SceneObject;
        var data = new TriggerComp.EntityTriggerData([GlobalEnum.EntityType.Role, GlobalEnum.EntityType.Monster], TriggerComp.TriggerType.Hurt, HurtIncrease, 0);
        AddEffect(effectObject);
        InitTrigger(effectObject, data, 0f, BoxWidth, MonsterStrike.HitBox);
        Tweening.Kill(effect.Transform);
        effect.Position = new System.Numerics.Vector3(StartX, square.Transform.Position.Y, 0f);
        effect.PlayAnim(GlobalEnum.AniState.Idle, 1, null, 1f);
        Sweep(effect.Transform, effectObject);
    }

    private void Sweep(Transform transform, SceneObject effectObject)
    {
        // Only this use of the object ends with the sweep: once it was taken back, its end finishes nothing.
        var use = EffectUse(effectObject);
        transform.MoveXTo(EndX, m_EffectTime * MoveFactor).SetEase(Ease.Linear).OnComplete(() =>
        {
            if (use is not null && ReferenceEquals(use, EffectUse(effectObject)))
            {
                FinishEffect(effectObject);
            }
        });
    }
}

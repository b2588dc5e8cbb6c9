using System.Numerics;
using Engine.Scenes;
using Engine.Tweens;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// A timed walk: one effect skeleton leaves the monster's square, walks the border of the block that
/// has the square as a corner (AddNum hundredths of a second per point) and comes back, its trigger
/// live all the way.
/// </summary>
public abstract class BorderWalkSkill : SpineTimerSkill
{
    protected BorderWalkSkill(int skillId)
        : base(skillId)
    {
    }

    public override void Cast()
    {
        base.Cast();
        if (m_SkillTable is { } row)
        {
            EffectSpineEntity.Load(MonsterStrike.Address(row.SkEffectId), CastCallBack);
        }
    }

    public void CastCallBack(EffectSpineEntity effect) => OnLoad(effect, GetOwnerMonster());

    /// <summary>What the walking trigger does to what it meets.</summary>
    protected abstract TriggerComp.EntityTriggerData TriggerData();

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

        // A walk left over from the object's previous use must not drag it along now.
        Tweening.Kill(effect.Transform);
        effect.Position = square.Transform.Position;
        InitTrigger(effectObject, TriggerData(), 0f, MonsterStrike.HitBox, MonsterStrike.HitBox);
        effect.PlayAnim(GlobalEnum.AniState.Idle, 1, null, 1f);
        Walk(effect.Transform, effectObject, WalkPoints());
    }

    /// <summary>The walk's square positions, copied at once from the board's shared list.</summary>
    private Vector3[] WalkPoints()
    {
        var border = MainSquareDataMgr.Instance.GetBackWordEntities(m_OwnerIndex);
        var points = new List<Vector3>(border.Count);
        foreach (var entity in border)
        {
            if (entity.EntityGo is { } go)
            {
                points.Add(go.Transform.Position);
            }
        }

        return [.. points];
    }

    private void Walk(Transform transform, SceneObject effectObject, Vector3[] points)
    {
        // Only this use of the object ends with the walk: once it was cleared (and maybe handed to
        // someone else), the walk's end finishes nothing.
        var use = EffectUse(effectObject);
        Tools.MovePath(transform, points, () =>
        {
            if (use is not null && ReferenceEquals(use, EffectUse(effectObject)))
            {
                FinishEffect(effectObject);
            }
        }, m_EffectTime);
    }
}

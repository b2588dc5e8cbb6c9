using System.Numerics;
using Engine.Diagnostics;
using Engine.Physics;
using Engine.Scenes;
using Engine.Tweens;
using Game.Core;

namespace Game.Skills;

public abstract partial class SkillBase
{
    // One token per registration of an effect: a pooled object comes back for other uses, and work
    // scheduled for one use (an arming, the end of a walk) must not reach the next.
    private readonly Dictionary<SceneObject, object> effectUses = [];

    /// <summary>Registers an effect object of the skill, to be cleared at the floor's end or the release.</summary>
    protected void AddEffect(SceneObject? effect)
    {
        if (effect is not null)
        {
            m_Effects.Add(effect);
            effectUses[effect] = new object();
        }
    }

    /// <summary>The token of the effect's current registration with this skill; null once it is finished or cleared.</summary>
    protected object? EffectUse(SceneObject effect) => effectUses.GetValueOrDefault(effect);

    /// <summary>Ends one effect object (back to its pool, else destroyed) and announces the finished cast.</summary>
    protected void FinishEffect(SceneObject? effect)
    {
        if (effect is null)
        {
            return;
        }

        // Out of the list first: once pooled, the object may be handed to another owner, and a later
        // clear must not take it back from them.
        m_Effects.RemoveAll(e => ReferenceEquals(e, effect));
        effectUses.Remove(effect);
        GiveBack(effect);
        EventManager.OnSkillCastFinished.BroadCastEvent(this);
    }

    /// <summary>
    /// Arms a hit trigger on an effect object: its old body and box go at once, and 0.1 s (plus the
    /// delay) later, if the object still exists, it gets the payload, a body and a trigger box. An
    /// effect registered with the skill is armed only while that same registration lasts, so a strike
    /// that ended before its warning time leaves no box on the pooled object for its next user.
    /// </summary>
    protected void InitTrigger(SceneObject go, TriggerComp.EntityTriggerData data, float delayTime, float colliderW, float colliderH)
    {
        StripTrigger(go);
        var use = EffectUse(go);
        void Arm()
        {
            if (use is null || ReferenceEquals(use, EffectUse(go)))
            {
                SetupIfAlive(go, data, colliderW, colliderH);
            }
        }

        TimeMgr.Instance?.AddTask(0.1f, false, () =>
        {
            if (delayTime > 0f)
            {
                TimeMgr.Instance?.AddTask(delayTime, false, Arm, false);
            }
            else
            {
                Arm();
            }
        }, false);
    }

    /// <summary>The payload before the box, so that the box never meets anything without it.</summary>
    protected static void SetupTrigger(SceneObject go, TriggerComp.EntityTriggerData data, float colliderW, float colliderH)
    {
        Tools.GetComponent<TriggerComp>(go).Init(data);
        var body = Tools.GetComponent<Rigidbody2D>(go);
        body.IsKinematic = true;
        body.Continuous = true;
        var box = Tools.GetComponent<BoxCollider2D>(go);
        box.IsTrigger = true;
        box.Size = new Vector2(colliderW, colliderH);
    }

    private static void SetupIfAlive(SceneObject go, TriggerComp.EntityTriggerData data, float colliderW, float colliderH)
    {
        if (go.IsAlive())
        {
            SetupTrigger(go, data, colliderW, colliderH);
        }
    }

    private static void StripTrigger(SceneObject go)
    {
        go.GetComponent<Rigidbody2D>()?.DestroyNow();
        go.GetComponent<BoxCollider2D>()?.DestroyNow();
    }

    private void ClearEffects()
    {
        if (m_Effects.Count == 0)
        {
            return;
        }

        foreach (var effect in m_Effects)
        {
            if (effect.IsAlive())
            {
                Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "-------------全部清除{0}的特效：{1}", GetType().Name, effect.Name));
                GiveBack(effect);
            }
        }

        m_Effects.Clear();
        effectUses.Clear();
    }

    /// <summary>An effect given back stops moving: a walk or sweep left running would drag its next user along.</summary>
    private static void GiveBack(SceneObject effect)
    {
        Tweening.Kill(effect.Transform);
        if (!SkillStage.Current.DisposeEntity(effect) && effect.IsAlive())
        {
            effect.Destroy();
        }
    }
}

using System.Globalization;
using Engine.Diagnostics;
using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// A timer skill whose strikes are pooled effect skeletons: its concrete skills load them, one per
/// target, and hand each to <see cref="OnLoad"/>.
/// </summary>
public class SpineTimerSkill : TimerSkill
{
    /// <summary>How long an effect of the current cast runs.</summary>
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected float m_EffectTime;
    #pragma warning restore IDE1006

    public SpineTimerSkill(int skillId)
        : base(skillId)
    {
    }

    public override void Cast()
    {
        base.Cast();
        m_EffectTime = (m_SkillTable?.AddNum ?? 0) * GameConfig.I2F_FACTOR;
    }

    /// <summary>Registers the skeleton as the skill's effect; overrides place it at the target and arm it.</summary>
    protected virtual void OnLoad(EffectSpineEntity? effect, EntityBase? target)
    {
        if (!effect.IsAlive())
        {
            return;
        }

        var effectObject = effect.SceneObject;
        AddEffect(effectObject);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "已填加{0}的特效：{1}", GetType().Name, effectObject.Name));
    }
}

using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// A timer skill whose strike is a copy of an effect template put at its monster: the copy waits
/// hidden 0.2 s, then shows and is handed to <see cref="OnLoad"/>, which arms it.
/// </summary>
public class NormalTimerSkill : TimerSkill
{
    /// <summary>How long an effect of the current cast lasts.</summary>
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    protected float m_EffectTime;
    #pragma warning restore IDE1006

    public NormalTimerSkill(int skillId)
        : base(skillId)
    {
    }

    public override void Cast()
    {
        base.Cast();
        m_EffectTime = (m_SkillTable?.LaunchNum ?? 0) * GameConfig.I2F_FACTOR;
        if (m_SkillTable is { } row)
        {
            ResourceMgr.GetManager(LoadType.Resource)?.LoadAsset<SceneObject>(Tools.FormatPath(row.SkEffectId), OnEffectLoaded, false, null);
        }
    }

    /// <summary>The shown copy and the monster it was put at; overrides arm the copy and end it in time.</summary>
    protected virtual void OnLoad(SceneObject effect, EntityBase target)
    {
    }

    private void OnEffectLoaded(SceneObject? template)
    {
        // A template that arrives after the release, or once the monster is gone, places nothing.
        if (template is null || m_SkillTable is null || GetOwnerMonster() is not { } target
            || SkillBoard.Current.GetSquarePosition(target.Index) is not { } position)
        {
            return;
        }

        // Not the template's own name: the pool must not mistake the copy for one of its objects.
        var copy = template.Clone(template.Name + "(Clone)", null);
        copy.Transform.Position = position;
        copy.SetActive(false);
        AddEffect(copy);
        TimeMgr.Instance?.AddTask(0.2f, false, () =>
        {
            if (copy.IsAlive() && m_SkillTable is not null)
            {
                copy.SetActive(true);
                OnLoad(copy, target);
            }
        }, false);
    }
}

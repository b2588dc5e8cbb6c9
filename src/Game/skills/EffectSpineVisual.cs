using System.Numerics;
using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>A pooled effect skeleton as the director places and plays it.</summary>
public sealed class EffectSpineVisual(EffectSpineEntity effect) : ISkillVisual
{
    public SceneObject? Object => effect.IsAlive() ? effect.SceneObject : null;

    public Vector3 Position
    {
        get => effect.Position;
        set => effect.Position = value;
    }

    public bool Active
    {
        get => effect.Active;
        set => effect.Active = value;
    }

    /// <summary>A skeleton that cannot play "Idle" ends at once, so it still goes back to the pool.</summary>
    public void PlayIdleOnce(Action onComplete)
    {
        if (!effect.PlayAnim(GlobalEnum.AniState.Idle, 0, onComplete, 1f))
        {
            onComplete();
        }
    }
}

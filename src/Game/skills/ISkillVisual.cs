using System.Numerics;
using Engine.Scenes;

namespace Game.Skills;

/// <summary>A pooled effect skeleton handed over for one play: placed, played once, given back.</summary>
public interface ISkillVisual
{
    /// <summary>The effect's scene object; null once it is gone.</summary>
    SceneObject? Object { get; }

    Vector3 Position { get; set; }

    bool Active { get; set; }

    /// <summary>Plays "Idle" once at time scale 1; <paramref name="onComplete"/> runs when it ends.</summary>
    void PlayIdleOnce(Action onComplete);
}

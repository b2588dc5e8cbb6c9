using System.Numerics;
using Engine.Scenes;

namespace Game.Skills;

/// <summary>What the skills show, sound and shake through: pooled effects, sounds, vibration and the wave.</summary>
public interface ISkillStage
{
    /// <summary>A pooled effect skeleton for the address, handed over set up and shown 0.2 s later; a failed load never answers.</summary>
    void LoadEffect(string address, Action<ISkillVisual> onArrive);

    /// <summary>Plays a pooled effect skeleton's "Idle" once at a world position, then gives it back.</summary>
    void PlayOnce(string address, Vector3 position);

    /// <summary>Gives an effect object back to its pool; false when the pool does not take it.</summary>
    bool DisposeEntity(SceneObject effect);

    /// <summary>Vibrates for that long, when the player's vibration setting is on.</summary>
    void Vibrate(int milliseconds);

    /// <summary>Plays a sound of the audio table at volume 1.</summary>
    void PlaySound(int audioId);

    /// <summary>Starts the full-screen water wave.</summary>
    void ShowWave();
}

using Engine.Scenes;
using Game.Board;

namespace Game.Skills;

/// <summary>
/// The stage over the scene: the wave through <see cref="ScreenEffectMgr"/>. Effects, pooling, sounds
/// and vibration come with the services that provide them; until then they show nothing.
/// </summary>
public sealed class SceneSkillStage : ISkillStage
{
    public void LoadEffect(string address, Action<ISkillVisual> onArrive)
    {
    }

    public bool DisposeEntity(SceneObject effect) => false;

    public void Vibrate(int milliseconds)
    {
    }

    public void PlaySound(int audioId)
    {
    }

    public void ShowWave() => ScreenEffectMgr.Instance?.ShowWaveEffect();
}

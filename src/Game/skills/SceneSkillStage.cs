using Engine.Scenes;
using Game.Board;
using Game.Core;

namespace Game.Skills;

/// <summary>
/// The stage over the scene's services: the object pool, the audio service and the wave of
/// <see cref="ScreenEffectMgr"/>. Pooled effect skeletons and vibration come with the board's effect
/// wrappers and the panel manager; until then no effect arrives and nothing vibrates.
/// </summary>
public sealed class SceneSkillStage : ISkillStage
{
    public void LoadEffect(string address, Action<ISkillVisual> onArrive)
    {
    }

    public bool DisposeEntity(SceneObject effect) => PoolMgr.Instance?.DisposeEntity(effect, false) ?? false;

    public void Vibrate(int milliseconds)
    {
    }

    public void PlaySound(int audioId) => AudioMgr.Instance?.Play(audioId, 1f, null);

    public void ShowWave() => ScreenEffectMgr.Instance?.ShowWaveEffect();
}

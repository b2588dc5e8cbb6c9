using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.UI;

namespace Game.Skills;

/// <summary>
/// The stage over the scene's services: the object pool, the audio service, the panel manager's
/// vibration and the wave of <see cref="ScreenEffectMgr"/>. Pooled effect skeletons come with the
/// board's effect wrappers; until then no effect arrives.
/// </summary>
public sealed class SceneSkillStage : ISkillStage
{
    public void LoadEffect(string address, Action<ISkillVisual> onArrive)
    {
    }

    public bool DisposeEntity(SceneObject effect) => PoolMgr.Instance?.DisposeEntity(effect, false) ?? false;

    public void Vibrate(int milliseconds) => UIManager.Instance?.VibrateMobile(milliseconds);

    public void PlaySound(int audioId) => AudioMgr.Instance?.Play(audioId, 1f, null);

    public void ShowWave() => ScreenEffectMgr.Instance?.ShowWaveEffect();
}

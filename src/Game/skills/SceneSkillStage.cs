using System.Numerics;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.UI;

namespace Game.Skills;

/// <summary>
/// The stage over the scene's services: pooled effect skeletons, the object pool, the audio service,
/// the panel manager's vibration and the wave of <see cref="ScreenEffectMgr"/>.
/// </summary>
public sealed class SceneSkillStage : ISkillStage
{
    public void LoadEffect(string address, Action<ISkillVisual> onArrive) =>
        EffectSpineEntity.Load(address, effect => onArrive(new EffectSpineVisual(effect)));

    public void PlayOnce(string address, Vector3 position) => EffectSpineEntity.PlayOnce(address, GlobalEnum.AniState.Idle, position);

    public bool DisposeEntity(SceneObject effect) => PoolMgr.Instance?.DisposeEntity(effect, false) ?? false;

    public void Vibrate(int milliseconds) => UIManager.Instance?.VibrateMobile(milliseconds);

    public void PlaySound(int audioId) => AudioMgr.Instance?.Play(audioId, 1f, null);

    public void ShowWave() => ScreenEffectMgr.Instance?.ShowWaveEffect();
}

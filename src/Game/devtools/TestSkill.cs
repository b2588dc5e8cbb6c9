using Engine.Input;
using Engine.Scenes;
using Game.Board;
using Game.Core;
using Game.Tables;
using Game.UI;

namespace Game.DevTools;

/// <summary>A developer's effect check: M plays a skill's effect with the wave and a panel effect, each pooled back when done.</summary>
public sealed class TestSkill : Component
{
    public const int SkillId = 20024;
    public const string UiEffectId = "74000";

    /// <summary>Set on the scene object by a developer; nothing reads it.</summary>
    public SceneObject? Target { get; set; }

    public void PlayEffects()
    {
        var row = TableManager.Instance?.GetTableById<SkillTable>(SkillId);
        if (row is not null)
        {
            EffectSpineEntity.Load(Tools.FormatPath(row.SkEffectId), effect =>
            {
                effect.PlayAnim(GlobalEnum.AniState.Idle, 0, () => PoolMgr.Instance?.DisposeEntity(effect.SceneObject, false), 1f);
                ScreenEffectMgr.Instance?.ShowWaveEffect();
            });
        }

        EffectUISpineEntity.Load(UiEffectId, effect =>
            effect.PlayAnim(GlobalEnum.AniState.Idle, 0, () => PoolMgr.Instance?.DisposeEntity(effect.SceneObject, false)));
    }

    protected override void Update(float deltaTime)
    {
        if (InputState.Current.WentDownThisFrame('M'))
        {
            PlayEffects();
        }
    }
}

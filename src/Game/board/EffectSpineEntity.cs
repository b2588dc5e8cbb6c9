using System.Numerics;
using Engine.Scenes;
using Game.Core;

namespace Game.Board;

/// <summary>A short-lived world effect borrowed from the pool by resource id and drawn on the "Effect" layer.</summary>
public sealed class EffectSpineEntity : SpineEntity
{
    private const float HandOverDelay = 0.2f;

    /// <summary>Borrows an effect; it is handed over, under the effect root, 0.2 s after the request.</summary>
    public static void Load(string resourceId, Action<EffectSpineEntity>? callBack) =>
        PoolMgr.Instance?.GetEntity<EffectSpineEntity>(resourceId, effect =>
        {
            effect.SceneObject.SetActive(false);
            TimeMgr.Instance?.AddTask(HandOverDelay, false, () => HandOver(effect, callBack), false);
        });

    /// <summary>Plays an effect once at a world position, then gives it back to the pool.</summary>
    public static void PlayOnce(string resourceId, GlobalEnum.AniState anim, Vector3 pos) =>
        Load(resourceId, effect =>
        {
            effect.Position = pos;
            var sceneObject = effect.SceneObject;
            if (!effect.PlayAnim(anim, 0, () => PoolMgr.Instance?.DisposeEntity(sceneObject, false), 1f))
            {
                PoolMgr.Instance?.DisposeEntity(sceneObject, false);
            }
        });

    public override void InitSpine(bool keepIdle)
    {
        base.InitSpine(keepIdle);
        SortingLayer = GlobalEnum.NameOf(GlobalEnum.EntityLayer.Effect) ?? "Effect";
    }

    private static void HandOver(EffectSpineEntity effect, Action<EffectSpineEntity>? callBack)
    {
        var root = BattleManager.Instance?.EffetRoot;
        if (!effect.IsAlive() || root is null)
        {
            return;
        }

        effect.Transform.SetParent(root, false);
        effect.Transform.ResetLocal();
        if (!TryInit(effect, false))
        {
            PoolMgr.Instance?.DisposeEntity(effect.SceneObject, false);
            return;
        }

        effect.SceneObject.SetActive(true);
        Tools.Notify(callBack, effect);
    }
}

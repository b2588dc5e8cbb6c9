using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Skeletons;
using Game.Core;

namespace Game.UI;

/// <summary>
/// A pooled effect skeleton drawn inside a panel (the star burst, the role and box glows, the skill
/// cast flash). Taken from the object pool by its address and given back with <see cref="PoolMgr.DisposeEntity"/>.
/// </summary>
public sealed class EffectUISpineEntity : Component
{
    public CanvasSkeleton? Skeleton => SceneObject.GetComponent<CanvasSkeleton>();

    /// <summary>Hands a pooled effect of the address to the callback when it is ready; nothing for an empty address.</summary>
    public static void Load(string? resId, Action<EffectUISpineEntity>? done)
    {
        if (string.IsNullOrEmpty(resId))
        {
            return;
        }

        PoolMgr.Instance?.GetEntity(resId, done);
    }

    /// <summary>Parents the effect (first or last child) at a local position.</summary>
    public void Init(Transform parent, Vector3 localPosition, bool first)
    {
        Tools.SetParent(Transform, parent, first);
        Transform.LocalPosition = localPosition;
    }

    /// <summary>Plays the state's animation from the setup pose: once (then <paramref name="finish"/>) below 1, looping otherwise.</summary>
    public void PlayAnim(GlobalEnum.AniState state, int loop, Action? finish)
    {
        var skeleton = Skeleton;
        if (skeleton is null || !skeleton.HasData)
        {
            // Without a skeleton there is nothing to wait for.
            if (loop < 1)
            {
                Tools.Notify(finish);
            }

            return;
        }

        try
        {
            skeleton.Skeleton.SetToSetupPose();
            var entry = skeleton.AnimationState.SetAnimation(0, state.ToString(), loop >= 1);
            if (loop < 1 && finish is not null)
            {
                var done = false;
                void Once(TrackEntry _)
                {
                    if (!done)
                    {
                        done = true;
                        Tools.Notify(finish);
                    }
                }

                entry.Complete += Once;
                entry.Interrupted += Once;
            }
        }
        catch (ArgumentException e)
        {
            Log.Error(e.ToString());
            if (loop < 1)
            {
                Tools.Notify(finish);
            }
        }
    }
}

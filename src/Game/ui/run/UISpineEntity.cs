using System.Numerics;
using Engine.Scenes;
using Engine.Skeletons;
using Game.Board;
using Game.Core;

namespace Game.UI;

/// <summary>
/// A skeleton drawn on a canvas: plays an animation state once or looped with a completion callback,
/// and with keep-idle goes back to a looping Idle after every one-shot.
/// </summary>
public class UISpineEntity : SpineEntityBase
{
    public CanvasSkeleton? SpineAnimation { get; private set; }

    /// <summary>Takes the canvas skeleton from the object, else from its first child; raises when there is none.</summary>
    public override void InitSpine(bool keepIdle)
    {
        base.InitSpine(keepIdle);
        SpineAnimation = SceneObject.GetComponent<CanvasSkeleton>();
        if (SpineAnimation is null && Transform.ChildCount > 0)
        {
            SpineAnimation = Transform.GetChild(0).SceneObject.GetComponent<CanvasSkeleton>();
        }

        if (SpineAnimation is null || !SpineAnimation.HasData)
        {
            throw new InvalidOperationException(" " + nameof(CanvasSkeleton) + " 初始化失败");
        }

        if (KeepIdle)
        {
            PlayAnim(GlobalEnum.AniState.Idle, 0, null);
        }
    }

    /// <summary>
    /// Plays the state on track 0 from the setup pose: once, with <paramref name="finish"/> at its end
    /// (and then a looping Idle when keep-idle), or looped without it. An interrupted one-shot and a
    /// missing skeleton never call <paramref name="finish"/>.
    /// </summary>
    public void PlayAnim(GlobalEnum.AniState state, int loop, Action? finish)
    {
        if (SpineAnimation is not null && SpineAnimation.IsAlive())
        {
            PlayOnTrack(SpineAnimation.Skeleton, SpineAnimation.AnimationState, state, loop, finish, 1f, finishOnInterrupt: false);
        }
    }

    /// <summary>Places the skeleton on a widget: under the parent (first or last child) at a local position.</summary>
    public virtual void Init(Transform parent, Vector3 localPosition, bool first)
    {
        Tools.SetParent(Transform, parent, first);
        LocalPosition = localPosition;
    }
}

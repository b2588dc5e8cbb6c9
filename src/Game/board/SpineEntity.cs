using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;
using Game.Core;

namespace Game.Board;

/// <summary>
/// A world skeleton: plays an animation state once or looped with a completion callback, and sorts the
/// whole skeleton as one unit just above its square.
/// </summary>
public class SpineEntity : SpineEntityBase
{
    #pragma warning disable IDE1006 // the design's names; nothing outside the code binds them
    protected SkeletonRenderer? m_MeshRenderer { get; private set; }

    protected SortingGroup? m_SortingGroup { get; private set; }
    #pragma warning restore IDE1006

    public WorldSkeleton? SpineAnimation { get; private set; }

    public string SortingLayer
    {
        set
        {
            if (m_MeshRenderer is not null && m_SortingGroup is not null)
            {
                m_SortingGroup.SortingLayerName = value;
            }
        }
    }

    public int OrderInlayer
    {
        set
        {
            if (m_MeshRenderer is not null && m_SortingGroup is not null)
            {
                m_SortingGroup.SortingOrder = value;
            }
        }
    }

    /// <summary>Initialises a wrapper, logging instead of raising when its object has no skeleton.</summary>
    public static bool TryInit(SpineEntity spine, bool keepIdle)
    {
        try
        {
            spine.InitSpine(keepIdle);
            return true;
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
            return false;
        }
    }

    /// <summary>Takes the skeleton and its renderer from the object, else from its first child.</summary>
    public override void InitSpine(bool keepIdle)
    {
        base.InitSpine(keepIdle);
        SpineAnimation = SceneObject.GetComponent<WorldSkeleton>();
        m_MeshRenderer = SceneObject.GetComponent<SkeletonRenderer>();
        if ((SpineAnimation is null || m_MeshRenderer is null) && Transform.ChildCount > 0)
        {
            var child = Transform.GetChild(0).SceneObject;
            SpineAnimation = child.GetComponent<WorldSkeleton>();
            m_MeshRenderer = child.GetComponent<SkeletonRenderer>();
        }

        if (SpineAnimation is null || m_MeshRenderer is null || !SpineAnimation.HasData)
        {
            throw new InvalidOperationException(" " + nameof(WorldSkeleton) + " 初始化失败");
        }

        m_SortingGroup = SceneObject.GetOrAddComponent<SortingGroup>();
        if (KeepIdle)
        {
            PlayAnim(GlobalEnum.AniState.Idle, 0, null, 1f);
        }
    }

    /// <summary>
    /// Plays the state on track 0 from the setup pose: once (and back to a looping Idle when keep-idle)
    /// with <paramref name="finish"/> at its end, or looped without it. False when it could not play.
    /// </summary>
    public bool PlayAnim(GlobalEnum.AniState state, int loop, Action? finish, float timeScale) =>
        PlayAnim(state, loop, finish, timeScale, finishOnInterrupt: false);

    /// <summary>
    /// As <see cref="PlayAnim(GlobalEnum.AniState, int, Action?, float)"/>; with
    /// <paramref name="finishOnInterrupt"/> the callback also runs, once, when another animation
    /// replaces this one before it ends, so work tied to it is never lost.
    /// </summary>
    public bool PlayAnim(GlobalEnum.AniState state, int loop, Action? finish, float timeScale, bool finishOnInterrupt)
    {
        return SpineAnimation is not null && SpineAnimation.IsAlive()
            && PlayOnTrack(SpineAnimation.Skeleton, SpineAnimation.AnimationState, state, loop, finish, timeScale, finishOnInterrupt);
    }

    /// <summary>Sorts the skeleton two above the square's sprite, in its layer.</summary>
    public virtual void SetOrder(SceneObject square) => SetOrderAbove(square, 2);

    public virtual void DestroySpineEntity()
    {
        SceneObject.DestroyNow();
        RemoveListeners();
    }

    public virtual void RemoveListeners()
    {
    }

    public virtual void AddListeners()
    {
    }

    protected void SetOrderAbove(SceneObject square, int offset)
    {
        var sprite = square.GetComponent<SpriteRenderer>();
        if (sprite is null || m_SortingGroup is null)
        {
            return;
        }

        m_SortingGroup.SortingLayerName = sprite.SortingLayerName;
        m_SortingGroup.SortingOrder = sprite.SortingOrder + offset;
    }
}

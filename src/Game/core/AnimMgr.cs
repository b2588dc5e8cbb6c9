/*
 * Keeps one AnimaData per target in two maps and steps them from Update. PlayAnim creates an entry
 * for a new target and hands a known one to Replay, which resumes, rewinds or leaves it running.
 * Because an entry outlives its end, a different speed, loop flag or callback takes effect through
 * PlayAnim only after StopAnim has removed the old entry. OnDestroy sets both maps to null, and
 * the other methods check for that before they use them.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.UI;

namespace Game.Core;

/// <summary>
/// Frame-by-frame sprite animations, at most one per sprite renderer or UI image, advanced once per
/// rendered frame: the renderers' first, then the images'. Finished animations stay in their map,
/// skipped, until stopped.
/// </summary>
public sealed partial class AnimMgr : Singleton<AnimMgr>
{
    /// <summary>
    /// Null once the service is destroyed, which turns later calls to play or change speed into
    /// no-ops.
    /// </summary>
    private Dictionary<SpriteRenderer, AnimaData>? rendererAnims = [];
    private Dictionary<Image, AnimaData>? imageAnims = [];

    // The walk goes over a copy, so that finish callbacks may start or stop animations meanwhile.
    private readonly List<AnimaData> walk = [];

    public void PlayAnim(SpriteRenderer renderer, Sprite[] frames, float framesPerSecond, bool loop, bool replaceFrames, Action? onFinish)
    {
        // The null test must come before HasFrames, which reads the target's scene object for its
        // error message.
        if (rendererAnims is null || renderer is null || !HasFrames(frames, renderer))
        {
            return;
        }

        if (rendererAnims.TryGetValue(renderer, out var anim))
        {
            // The speed, loop flag and callback passed in are ignored on this path. The null image
            // keeps Replay from reporting a repeated play, which it does for images only.
            Replay(anim, frames, replaceFrames, null);
            return;
        }

        rendererAnims[renderer] = new AnimaData(renderer, frames, framesPerSecond, loop, onFinish);
    }

    public void PlayAnim(Image image, Sprite[] frames, float framesPerSecond, bool loop, bool replaceFrames, Action? onFinish)
    {
        if (imageAnims is null || image is null || !HasFrames(frames, image))
        {
            return;
        }

        if (imageAnims.TryGetValue(image, out var anim))
        {
            Replay(anim, frames, replaceFrames, image);
            return;
        }

        imageAnims[image] = new AnimaData(image, frames, framesPerSecond, loop, onFinish);
    }

    public void PauseAnim(SpriteRenderer renderer) => Find(rendererAnims, renderer)?.PauseAnim();

    public void PauseAnim(Image image) => Find(imageAnims, image)?.PauseAnim();

    /// <summary>Ends the animation and forgets it; the target keeps the sprite it showed last.</summary>
    public void StopAnim(SpriteRenderer renderer) => Stop(rendererAnims, renderer);

    public void StopAnim(Image image) => Stop(imageAnims, image);

    /// <summary>
    /// A target without an animation is passed over silently, whereas pausing or stopping one logs
    /// an error. The target itself must not be null, since it is used as a dictionary key.
    /// </summary>
    public void ChangeSpeed(SpriteRenderer renderer, int framesPerSecond)
    {
        if (rendererAnims is not null && rendererAnims.TryGetValue(renderer, out var anim))
        {
            anim.ChangeSpeed(framesPerSecond);
        }
    }

    public void ChangeSpeed(Image image, int framesPerSecond)
    {
        if (imageAnims is not null && imageAnims.TryGetValue(image, out var anim))
        {
            anim.ChangeSpeed(framesPerSecond);
        }
    }

    internal AnimaData? Get(SpriteRenderer renderer) =>
        rendererAnims is not null && rendererAnims.TryGetValue(renderer, out var anim) ? anim : null;

    internal AnimaData? Get(Image image) =>
        imageAnims is not null && imageAnims.TryGetValue(image, out var anim) ? anim : null;

    protected override void Update(float deltaTime)
    {
        if (rendererAnims is null || imageAnims is null || rendererAnims.Count + imageAnims.Count == 0)
        {
            return;
        }

        walk.Clear();
        foreach (var anim in rendererAnims.Values)
        {
            walk.Add(anim);
        }

        foreach (var anim in imageAnims.Values)
        {
            walk.Add(anim);
        }

        // Count is read on each pass because a callback that destroys the service empties the
        // list. Animations started by a callback are not in the copy and get their first step on
        // the next update.
        for (var i = 0; i < walk.Count; i++)
        {
            // Checked at the moment of the step, so an animation stopped by an earlier callback in
            // this same walk is not advanced any more.
            if (!walk[i].IsFinish)
            {
                walk[i].UpdateAnim(deltaTime);
            }
        }

        walk.Clear();
    }

    protected override void OnDestroy()
    {
        rendererAnims?.Clear();
        imageAnims?.Clear();
        rendererAnims = null;
        imageAnims = null;
        walk.Clear();
        base.OnDestroy();
    }

    // An existing animation keeps its speed, loop flag and callback: only the frames may change.
    private static void Replay(AnimaData anim, Sprite[] frames, bool replaceFrames, Image? image)
    {
        if (replaceFrames)
        {
            // Also rewinds and clears the finished flag, so the last branch below is not needed
            // after it. Without new frames, a running animation carries on from its current frame.
            anim.Recover(frames);
        }

        if (anim.IsPause)
        {
            anim.PlayAnim();
        }
        else if (!anim.IsFinish)
        {
            if (image is not null)
            {
                Tools.Debug(GlobalEnum.DebugColor.Yellow, "还在播放中，重复播放动画：" + image.SceneObject.Name);
            }
        }
        else
        {
            anim.Reset();
        }
    }

    private static bool HasFrames(Sprite[]? frames, Component target)
    {
        // An empty array would make the frame advance in UpdateAnim divide by zero, so it is
        // refused before an animation is created or given new frames.
        if (frames is { Length: > 0 })
        {
            return true;
        }

        Log.Error("动画帧为空：" + target.SceneObject?.Name);
        return false;
    }

    private static AnimaData? Find<TTarget>(Dictionary<TTarget, AnimaData>? anims, TTarget target)
        where TTarget : Component
    {
        if (anims is not null && target is not null && anims.TryGetValue(target, out var anim))
        {
            return anim;
        }

        Log.Error("animDic 不包含此key值：" + target?.SceneObject?.Name);
        return null;
    }

    private static void Stop<TTarget>(Dictionary<TTarget, AnimaData>? anims, TTarget target)
        where TTarget : Component
    {
        if (Find(anims, target) is { } anim)
        {
            // The flag matters although the entry is removed next: the walk in Update may still
            // hold this animation.
            anim.StopAnim();
            anims!.Remove(target);
        }
    }
}

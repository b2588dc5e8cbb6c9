using Engine.Diagnostics;
using Engine.Rendering;

namespace Game.Core;

/// <summary>
/// Frame-by-frame sprite animations, at most one per target, advanced once per rendered frame. Finished
/// animations stay in the map, skipped, until stopped.
/// </summary>
public sealed partial class AnimMgr : Singleton<AnimMgr>
{
    private Dictionary<SpriteRenderer, AnimaData>? rendererAnims = [];

    // The walk goes over a copy, so that finish callbacks may start or stop animations meanwhile.
    private readonly List<AnimaData> walk = [];

    public void PlayAnim(SpriteRenderer renderer, Sprite[] frames, float framesPerSecond, bool loop, bool replaceFrames, Action? onFinish)
    {
        if (rendererAnims is null || renderer is null)
        {
            return;
        }

        if (frames is null || frames.Length == 0)
        {
            Log.Error("动画帧为空：" + renderer.SceneObject?.Name);
            return;
        }

        if (!rendererAnims.TryGetValue(renderer, out var anim))
        {
            rendererAnims[renderer] = new AnimaData(renderer, frames, framesPerSecond, loop, onFinish);
            return;
        }

        if (replaceFrames)
        {
            anim.Recover(frames);
        }

        if (anim.IsPause)
        {
            anim.PlayAnim();
        }
        else if (anim.IsFinish)
        {
            anim.Reset();
        }
    }

    public void PauseAnim(SpriteRenderer renderer)
    {
        if (Find(renderer) is { } anim)
        {
            anim.PauseAnim();
        }
    }

    /// <summary>Ends the animation and forgets it; the renderer keeps the sprite it showed last.</summary>
    public void StopAnim(SpriteRenderer renderer)
    {
        if (Find(renderer) is { } anim)
        {
            anim.StopAnim();
            rendererAnims!.Remove(renderer);
        }
    }

    public void ChangeSpeed(SpriteRenderer renderer, int framesPerSecond)
    {
        if (rendererAnims is not null && rendererAnims.TryGetValue(renderer, out var anim))
        {
            anim.ChangeSpeed(framesPerSecond);
        }
    }

    internal AnimaData? Get(SpriteRenderer renderer) =>
        rendererAnims is not null && rendererAnims.TryGetValue(renderer, out var anim) ? anim : null;

    protected override void Update(float deltaTime)
    {
        if (rendererAnims is null || rendererAnims.Count == 0)
        {
            return;
        }

        walk.Clear();
        foreach (var anim in rendererAnims.Values)
        {
            walk.Add(anim);
        }

        for (var i = 0; i < walk.Count; i++)
        {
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
        rendererAnims = null;
        walk.Clear();
        base.OnDestroy();
    }

    private AnimaData? Find(SpriteRenderer renderer)
    {
        if (rendererAnims is not null && renderer is not null && rendererAnims.TryGetValue(renderer, out var anim))
        {
            return anim;
        }

        Log.Error("animDic 不包含此key值：" + renderer?.SceneObject?.Name);
        return null;
    }
}

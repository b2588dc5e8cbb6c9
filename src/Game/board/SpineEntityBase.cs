using System.Numerics;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Skeletons;
using Game.Core;

namespace Game.Board;

/// <summary>The base of every skeleton wrapper: the keep-idle flag and the object's transform.</summary>
public abstract class SpineEntityBase : Component
{
    private const string IdleName = "Idle";

    /// <summary>When set, every animation played falls back to a looping "Idle".</summary>
    public bool KeepIdle { get; private set; }

    public Vector3 Position
    {
        get => Transform.Position;
        set => Transform.Position = value;
    }

    public Vector3 LocalPosition
    {
        get => Transform.LocalPosition;
        set => Transform.LocalPosition = value;
    }

    public Vector3 LocalScale
    {
        get => Transform.LocalScale;
        set => Transform.LocalScale = value;
    }

    /// <summary>Euler angles in degrees.</summary>
    public Vector3 LocalRotation
    {
        get => Transform.LocalEulerAngles;
        set => Transform.LocalEulerAngles = value;
    }

    public bool Active
    {
        get => SceneObject.ActiveSelf;
        set => SceneObject.SetActive(value);
    }

    public virtual void InitSpine(bool keepIdle) => KeepIdle = keepIdle;

    /// <summary>
    /// Plays the state on track 0 from the setup pose: once (and back to a looping Idle when keep-idle)
    /// with <paramref name="finish"/> at its end, or looped without it. With
    /// <paramref name="finishOnInterrupt"/> the callback also runs, once, when another animation replaces
    /// this one first. False, with the failure logged, when it could not play.
    /// </summary>
    protected bool PlayOnTrack(Skeleton skeleton, AnimationState animationState, GlobalEnum.AniState state, int loop, Action? finish, float timeScale, bool finishOnInterrupt)
    {
        try
        {
            skeleton.SetToSetupPose();
            var once = KeepIdle || loop < 1;
            var entry = animationState.SetAnimation(0, GlobalEnum.NameOf(state) ?? state.ToString(), !once);
            entry.TimeScale = timeScale;
            if (once && finish is not null)
            {
                var done = false;
                void Finish(TrackEntry e)
                {
                    if (!done)
                    {
                        done = true;
                        Tools.Notify(finish);
                    }
                }

                entry.Complete += Finish;
                if (finishOnInterrupt)
                {
                    entry.Interrupted += Finish;
                }
            }

            if (KeepIdle)
            {
                animationState.AddAnimation(0, IdleName, true, 0f);
            }

            entry.TrackTime = 0f;
            return true;
        }
        catch (ArgumentException e)
        {
            Log.Error("spine 动画异常:" + e.Message);
            return false;
        }
    }
}

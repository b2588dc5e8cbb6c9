using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Skeletons;

namespace Game.Core;

public static partial class Tools
{
    /// <summary>
    /// Plays the named animation of a UI skeleton on track 0 (looping when loop is 1), replacing what plays
    /// there, with taps passing through it; the callback hears the end of the entry, every cycle when looping.
    /// </summary>
    public static void PlayUiSpineAnim(CanvasSkeleton? skeleton, GlobalEnum.AniState anim, int loop, Action? onComplete)
    {
        if (!skeleton.IsAlive() || skeleton.Data is not { } data)
        {
            return;
        }

        skeleton.RaycastTarget = false;
        var name = GlobalEnum.NameOf(anim);
        if (name is null || data.FindAnimation(name) is null)
        {
            Log.Error("骨骼动画不存在：" + (name ?? ((int)anim).ToString(System.Globalization.CultureInfo.InvariantCulture)) + " (" + data.Name + ")");
            return;
        }

        var entry = skeleton.AnimationState.SetAnimation(0, name, loop == 1);
        entry.Complete += _ => Notify(onComplete);
    }
}

using Engine.Rendering;
using Engine.Scenes;
using Engine.Skeletons;

namespace Game.Board;

/// <summary>Scales a background skeleton with the camera's view when it starts.</summary>
public sealed class AdaptSpineBg : Component
{
    protected override void Start()
    {
        if (SceneObject.GetComponent<WorldSkeleton>() is not null)
        {
            var s = ScreenFit.BackgroundSkeletonScale(Camera.Main?.OrthographicSize ?? ScreenFit.StandardSize);
            Transform.LocalScale = new System.Numerics.Vector3(s, s, 0f);
        }
    }
}

using Engine.Rendering;
using Engine.Scenes;
using Game.Core;

namespace Game.Board;

/// <summary>Fits the world camera to the screen once, when it is created.</summary>
public sealed class MainCameraAdapt : Component
{
    protected override void Awake()
    {
        if (SceneObject.GetComponent<Camera>() is { } camera)
        {
            camera.OrthographicSize = ScreenFit.OrthographicSize(Screen.Width, Screen.Height);
            GlobalGameData.CameraFactor = ScreenFit.StandardSize / camera.OrthographicSize;
        }
    }
}

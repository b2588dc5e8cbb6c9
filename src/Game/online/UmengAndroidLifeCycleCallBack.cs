using Engine;
using Engine.Scenes;
using Engine.Sdk;

namespace Game.Online;

/// <summary>Tells the analytics SDK when the application is paused, resumed and ended; placed in the first scene.</summary>
public sealed class UmengAndroidLifeCycleCallBack : Component
{
    protected override void Awake() => EngineHost.Current.Scenes.KeepAcrossScenes(SceneObject);

    protected override void OnApplicationPause(bool paused)
    {
        if (paused)
        {
            AnalyticsSdk.Shared.Pause();
        }
        else
        {
            AnalyticsSdk.Shared.Resume();
        }
    }

    protected override void OnApplicationQuit() => AnalyticsSdk.Shared.ProcessEnd();
}

using Engine.Raylib.Window;
using Engine.Sdk;

namespace Engine.Raylib.Sdk;

/// <summary>The visual side of the phone's stand-ins on the desktop: the video overlay and the window shake.</summary>
public static class SdkBackend
{
    public static void Install(RaylibApp app)
    {
        // In a window the viewer answers the simulated video.
        RewardedVideoSdk.Shared.AutoAnswer = null;
        app.AddPass(new RewardedVideoOverlay());
        app.AddPass(new WindowShakePass());
    }
}

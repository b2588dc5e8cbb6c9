using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Sdk;

namespace Game.Online;

/// <summary>Vibration through the host's activity; the panel manager checks the setting first.</summary>
public sealed class VibrateMobile : Component
{
    private IHostActivity? activity;

    public void Vibrate(int duration)
    {
        activity ??= HostBridge.CurrentActivity;
        if (activity is null)
        {
            return;
        }

        try
        {
            activity.Call("Vibrate", duration);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    protected override void Start() => activity = HostBridge.CurrentActivity;
}

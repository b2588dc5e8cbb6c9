using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Sdk;

namespace Game.Online;

/// <summary>Vibration through the host's activity; the panel manager checks the setting first.</summary>
public sealed class VibrateMobile : Component
{
    /// <summary>The host's current activity, taken when the component starts; null without a host.</summary>
    #pragma warning disable IDE1006 // the design's name; nothing outside the code binds it
    public IHostActivity? jo;
    #pragma warning restore IDE1006

    public void Vibrate(int duration)
    {
        jo ??= HostBridge.CurrentActivity;
        if (jo is null)
        {
            return;
        }

        try
        {
            jo.Call("Vibrate", duration);
        }
        catch (Exception e)
        {
            Log.Error(e.ToString());
        }
    }

    public void ShowInfo(string text) => Log.Info(text);

    protected override void Start() => jo = HostBridge.CurrentActivity;
}

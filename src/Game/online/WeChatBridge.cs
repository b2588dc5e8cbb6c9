using Engine.Diagnostics;
using Engine.Sdk;
using Game.Core;

namespace Game.Online;

/// <summary>
/// The bridge to the host's WeChat login and share. It holds the data cipher's pass phrase, taken from the
/// settings. The host answers a login with the message "WXCODE" to this object, on the main thread.
/// </summary>
public class WeChatBridge : Singleton<WeChatBridge>
{
    /// <summary>The pass phrase of the data cipher (16 bytes in UTF-8). Never log it.</summary>
    public string Secret = "";

    private IHostActivity? activity;
    private Action<string>? loginCallback;

    /// <summary>Asks the host for a login; the answer goes to <paramref name="callback"/>. Without a host nothing is asked and nothing will answer.</summary>
    public void LoginWX(Action<string>? callback)
    {
        if (activity is null)
        {
            return;
        }

        activity.Call("WXlogin");
        loginCallback = callback;
    }

    /// <summary>The host's answer: a login code, or an error value (empty or a whole number).</summary>
    public void WXCODE(string code)
    {
        // The code is the player's credential: the log only says that it came.
        Log.Info("WXcodeID");
        Tools.Notify(loginCallback, code);
    }

    public void WXshare(string title, string description, string url)
    {
        activity?.Call("WXShare", title, description, url);
    }

    protected override void Awake()
    {
        KeepAcrossScenes();
        Secret = GameSettings.Current.Secret;
        activity = HostBridge.CurrentActivity;
    }
}

using Game.Core;

namespace Game.Online;

/// <summary>The bridge to the host's login; it holds the data cipher's pass phrase, taken from the settings.</summary>
public class WeChatBridge : Singleton<WeChatBridge>
{
    /// <summary>The pass phrase of the data cipher (16 bytes in UTF-8). Never log it.</summary>
    public string Secret = "";

    protected override void Awake()
    {
        KeepAcrossScenes();
        Secret = GameSettings.Current.Secret;
    }
}

using Game.Online;

namespace Game.UI;

/// <summary>The tutorial's requests through the game's server client.</summary>
public sealed class NetManagerGuideNet : IGuideNet
{
    public void GetUserPassGuidesId(string guid, Action<string> callback) => NetManager.Instance?.GetUserPassGuidesId(guid, callback);

    public void SendUserPassGuidesId(string json) => NetManager.Instance?.SendUserPassGuidesId(json);
}

using Game.UI;

namespace Game.Tests.UI.Guide;

/// <summary>The passed-steps server as a test drives it: requests are kept, replies come when the test says.</summary>
internal sealed class FakeGuideNet : IGuideNet
{
    public List<(string Guid, Action<string> Reply)> Gets { get; } = [];

    public List<string> Sent { get; } = [];

    public void GetUserPassGuidesId(string guid, Action<string> callback) => Gets.Add((guid, callback));

    public void SendUserPassGuidesId(string json) => Sent.Add(json);
}

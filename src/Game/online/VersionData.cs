#pragma warning disable IDE1006 // the members are the server's own names

namespace Game.Online;

/// <summary>The payload of the version reply.</summary>
public sealed class VersionData
{
    public string url = "";
    public string version = "";
    public int packageDays;
}

namespace Game.Online;

/// <summary>The payload of the version reply.</summary>
public sealed class VersionData
{
    #pragma warning disable IDE1006 // the members are the server's own names
    public string url = "";
    public string version = "";
    public int packageDays;
    #pragma warning restore IDE1006
}

namespace Wire;

/// <summary>Where the local game server listens unless told otherwise.</summary>
public static class DefaultServer
{
    public const string Host = "127.0.0.1";
    public const int Port = 5280;
    public const string BaseUrl = "http://127.0.0.1:5280";
}

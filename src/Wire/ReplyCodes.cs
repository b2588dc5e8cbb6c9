namespace Wire;

/// <summary>The envelope codes both ends agree on.</summary>
public static class ReplyCodes
{
    public const int Success = 200;
    public const int Error = 400;

    /// <summary>The message of an error reply whose request was sound but could not be stored: worth sending again.</summary>
    public const string StorageFailed = "storage failed";

    /// <summary>The message of an error reply that a fault of the server itself ended: the same request would fail again.</summary>
    public const string ServerFault = "server fault";

    /// <summary>The message of an error reply for a stored record that no longer reads.</summary>
    public const string RecordUnreadable = "record unreadable";
}

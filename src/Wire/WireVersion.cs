namespace Wire;

/// <summary>Values that the game and its server must agree on.</summary>
public static class WireVersion
{
    /// <summary>The application version the client build reports and the server answers with.</summary>
    public const string AppVersion = "1.0.0";
}

namespace Wire;

/// <summary>The envelope codes both ends agree on.</summary>
public static class ReplyCodes
{
    public const int Success = 200;
    public const int Error = 400;
}

namespace Engine.Sdk;

/// <summary>How the desktop host answers a login request.</summary>
public enum LoginAnswer
{
    /// <summary>A login code, the same for this desktop user every time.</summary>
    Code,

    /// <summary>The host's error value "-2".</summary>
    Error,

    /// <summary>No answer at all, as a host that lost the request.</summary>
    None,
}

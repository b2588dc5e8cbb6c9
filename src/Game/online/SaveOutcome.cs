namespace Game.Online;

/// <summary>How a whole-record save ended.</summary>
public enum SaveOutcome
{
    /// <summary>The server answered that it kept the record.</summary>
    Stored,

    /// <summary>No answer, an error page, or a store that could not write: the record is sent again.</summary>
    Unreached,

    /// <summary>The server read the record and will never take it: sending it again cannot help.</summary>
    Refused,
}

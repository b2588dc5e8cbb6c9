namespace Game.Online;

/// <summary>Why a started login stopped; each has its own message and way on.</summary>
public enum LoginFailure
{
    /// <summary>No reply or no record: try again.</summary>
    NoReply,

    /// <summary>The server answered that it failed itself: try again, maybe later.</summary>
    ServerFault,

    /// <summary>Saves of the last session could not be delivered; logging in now would read older data.</summary>
    SavesUnsent,

    /// <summary>The server holds a record of this account that no longer reads: try again, or start a new profile.</summary>
    ProfileUnreadable,
}

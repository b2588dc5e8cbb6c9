namespace Engine.Platform;

public enum DeviceIdState
{
    /// <summary>Read from its file.</summary>
    Loaded,

    /// <summary>First run: a new id was made and stored.</summary>
    Created,

    /// <summary>The file was missing or unreadable; the backup gave the id back and the file was rewritten.</summary>
    Recovered,

    /// <summary>
    /// Neither copy can be read: there is no id, nothing was overwritten, and the game must tell the
    /// player (the guest account depends on it) before anything starts over.
    /// </summary>
    Unreadable,
}

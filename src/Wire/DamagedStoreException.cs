namespace Wire;

/// <summary>
/// The bundled server cannot start because its store is damaged (not a database, or corrupt). The game
/// offers to start anew with the file kept aside, so it names the file.
/// </summary>
public sealed class DamagedStoreException(string filePath, string message, Exception? inner = null) : IOException(message, inner)
{
    /// <summary>The damaged store; its companions (the write-ahead log, the shared memory) share its name.</summary>
    public string FilePath { get; } = filePath;
}

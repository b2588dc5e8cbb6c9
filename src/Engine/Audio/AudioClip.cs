namespace Engine.Audio;

/// <summary>A loaded sound: its length in seconds and the backend's handle. Streams are read while they play (music).</summary>
public sealed class AudioClip(string path, float length, bool isStream)
{
    /// <summary>The resource path it was loaded by.</summary>
    public string Path { get; } = path;

    public float Length { get; } = length;

    public bool IsStream { get; } = isStream;

    /// <summary>The backend's data, set by the backend only.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Path;
}

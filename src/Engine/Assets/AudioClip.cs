namespace Engine.Assets;

/// <summary>
/// A sound by file with its length read from the header; the audio backend loads the samples and keeps
/// its own handle here.
/// </summary>
public sealed class AudioClip(string name, string path, float length, int channels, int sampleRate)
{
    public string Name { get; } = name;

    public string Path { get; } = path;

    /// <summary>Length in seconds.</summary>
    public float Length { get; } = length;

    public int Channels { get; } = channels;

    public int SampleRate { get; } = sampleRate;

    /// <summary>The backend's handle, set by the backend only.</summary>
    public object? BackendHandle { get; set; }

    public override string ToString() => Name;
}

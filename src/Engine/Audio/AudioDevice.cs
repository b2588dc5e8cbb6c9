namespace Engine.Audio;

/// <summary>The process's audio backend. Clips load through <c>Resources.LoadAudioClip</c> and the asset catalogue.</summary>
public static class AudioDevice
{
    static AudioDevice() => EngineHost.ForgetOnReset(static () => Backend = new SilentAudioBackend());

    /// <summary>Silent until the program installs a device backend.</summary>
    public static IAudioBackend Backend { get; set; } = new SilentAudioBackend();
}

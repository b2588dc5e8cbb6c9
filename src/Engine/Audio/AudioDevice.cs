using Engine.Assets;
using Engine.Diagnostics;

namespace Engine.Audio;

/// <summary>The process's audio backend and clip loading by resource path ("Sounds/hit", no extension).</summary>
public static class AudioDevice
{
    private static readonly string[] Extensions = [".wav", ".ogg", ".mp3"];

    /// <summary>Silent until the program installs a device backend.</summary>
    public static IAudioBackend Backend { get; set; } = new SilentAudioBackend();

    /// <summary>Loads a clip (not cached: callers keep what they load); null with an error logged when it cannot.</summary>
    public static AudioClip? LoadClip(string path, bool stream = false)
    {
        var file = Resources.Resolve(path, Extensions);
        if (file is null)
        {
            Log.Error("sound not found: " + path);
            return null;
        }

        var clip = Backend.LoadClip(path, file, stream);
        if (clip is null)
        {
            Log.Error("sound could not be read: " + path);
        }

        return clip;
    }
}

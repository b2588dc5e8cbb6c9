using Engine.Assets;
using Engine.Audio;
using Engine.Diagnostics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>
/// Sound through Raylib. Short clips load once as a sound and each voice plays an alias of it; clips of
/// <see cref="StreamFrom"/> seconds or more stream as music, one stream per voice. Without an audio device
/// (InitAudioDevice fails) every voice is silent: sources still keep time by the clips' lengths.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend, IDisposable
{
    public const float StreamFrom = 8f;

    private static readonly SilentAudioBackend Silent = new();
    private readonly List<RaylibVoice> voices = [];
    private readonly Dictionary<AudioClip, Sound> sounds = [];

    private RaylibAudioBackend(bool audible) => IsAudible = audible;

    public bool IsAudible { get; }

    /// <summary>Opens the device; falls back to silence (logged) when there is none.</summary>
    public static RaylibAudioBackend Open()
    {
        // Without a device, ALSA and the audio layer would each explain it at length; the one line below is enough.
        AlsaErrors.Silence();
        RL.SetTraceLogLevel(TraceLogLevel.Error);
        RL.InitAudioDevice();
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        var ready = RL.IsAudioDeviceReady();
        if (!ready)
        {
            Log.Warning("No audio device: the game runs silent.");
        }

        return new RaylibAudioBackend(ready);
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        if (!IsAudible)
        {
            return Silent.CreateVoice(clip);
        }

        RaylibVoice voice = clip.Length >= StreamFrom
            ? RaylibVoice.ForMusic(this, RL.LoadMusicStream(clip.Path))
            : RaylibVoice.ForSound(this, RL.LoadSoundAlias(SoundOf(clip)));
        voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        for (var i = 0; i < voices.Count; i++)
        {
            voices[i].Update();
        }
    }

    public void Dispose()
    {
        for (var i = voices.Count - 1; i >= 0; i--)
        {
            voices[i].Dispose();
        }

        foreach (var sound in sounds.Values)
        {
            RL.UnloadSound(sound);
        }

        sounds.Clear();
        if (IsAudible)
        {
            RL.CloseAudioDevice();
        }
    }

    internal void Forget(RaylibVoice voice) => voices.Remove(voice);

    private Sound SoundOf(AudioClip clip)
    {
        if (!sounds.TryGetValue(clip, out var sound))
        {
            sound = RL.LoadSound(clip.Path);
            sounds[clip] = sound;
        }

        return sound;
    }
}

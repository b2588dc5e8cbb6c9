using Engine.Assets;
using Engine.Scenes;

namespace Game.Core;

/// <summary>A source that plays nothing audible but keeps its state; it stands in until the engine plays sound.</summary>
public sealed class SilentAudioSource : Component, IAudioSource
{
    public AudioClip? Clip { get; private set; }

    public bool Loop { get; private set; }

    public float Volume { get; private set; }

    public bool IsPlaying { get; private set; }

    public bool IsPaused { get; private set; }

    public void Play(AudioClip clip, bool loop, float volume)
    {
        Clip = clip;
        Loop = loop;
        Volume = volume;
        IsPlaying = true;
        IsPaused = false;
    }

    public void Pause() => IsPaused = IsPlaying;

    public void UnPause() => IsPaused = false;

    public void Stop()
    {
        IsPlaying = false;
        IsPaused = false;
    }
}

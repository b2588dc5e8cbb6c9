using Engine.Assets;

namespace Game.Core;

/// <summary>What the audio service needs of one sound source: one clip with loop flag and volume.</summary>
public interface IAudioSource
{
    void Play(AudioClip clip, bool loop, float volume);

    void Pause();

    void UnPause();

    void Stop();
}

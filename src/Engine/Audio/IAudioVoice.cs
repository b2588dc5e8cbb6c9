namespace Engine.Audio;

/// <summary>One playing instance of a clip.</summary>
public interface IAudioVoice : IDisposable
{
    void Play(bool loop, float volume);

    void Pause();

    void Resume();

    void Stop();

    void SetVolume(float volume);
}

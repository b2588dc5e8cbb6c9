using Engine.Assets;

namespace Engine.Audio;

/// <summary>Plays nothing; clip lengths come from the files' headers, so sources still end on time.</summary>
public sealed class SilentAudioBackend : IAudioBackend
{
    public bool IsAudible => false;

    public IAudioVoice CreateVoice(AudioClip clip) => SilentVoice.Instance;

    public void Update()
    {
    }

    private sealed class SilentVoice : IAudioVoice
    {
        public static readonly SilentVoice Instance = new();

        public void Play(bool loop, float volume)
        {
        }

        public void Pause()
        {
        }

        public void Resume()
        {
        }

        public void Stop()
        {
        }

        public void SetVolume(float volume)
        {
        }

        public void Dispose()
        {
        }
    }
}

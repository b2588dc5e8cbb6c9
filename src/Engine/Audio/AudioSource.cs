using Engine.Assets;
using Engine.Scenes;

namespace Engine.Audio;

/// <summary>
/// Plays one clip at a time with a loop flag and a volume. Its clock runs on frame time whether or not the
/// backend is audible, so a one-shot ends after the clip's length even on a silent machine. Several
/// sources play one clip at once, each with its own voice. Disabling or destroying the source stops it.
/// </summary>
public sealed class AudioSource : Component
{
    private AudioClip? clip;
    private IAudioVoice? voice;
    private float volume = 1f;

    /// <summary>A one-shot reached its end by itself (not on Stop).</summary>
    public event Action<AudioSource>? Finished;

    public AudioClip? Clip
    {
        get => clip;
        set
        {
            if (ReferenceEquals(clip, value))
            {
                return;
            }

            Stop();
            voice?.Dispose();
            voice = null;
            clip = value;
        }
    }

    public bool Loop { get; set; }

    public float Volume
    {
        get => volume;
        set
        {
            volume = Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(volume);
        }
    }

    /// <summary>Started and not stopped or ended; true while paused too.</summary>
    public bool IsStarted { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Sounding now: started and not paused.</summary>
    public bool IsPlaying => IsStarted && !IsPaused;

    /// <summary>Seconds into the clip (within the cycle when looping).</summary>
    public float Time { get; private set; }

    /// <summary>Starts the clip from its beginning; nothing without a clip.</summary>
    public void Play()
    {
        if (clip is null || IsDestroyed)
        {
            return;
        }

        if (!IsActiveAndEnabled)
        {
            Engine.Diagnostics.Log.Warning("a sound source on an inactive object cannot play: " + SceneObject.Name);
            return;
        }

        voice ??= AudioDevice.Backend.CreateVoice(clip);
        voice.Stop();
        voice.Play(Loop, volume);
        Time = 0f;
        IsStarted = true;
        IsPaused = false;
        AudioSystem.Current.Add(this);
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            IsPaused = true;
            voice?.Pause();
        }
    }

    public void Resume()
    {
        if (IsStarted && IsPaused)
        {
            IsPaused = false;
            voice?.Resume();
        }
    }

    public void Stop()
    {
        if (!IsStarted)
        {
            return;
        }

        IsStarted = false;
        IsPaused = false;
        Time = 0f;
        voice?.Stop();
        AudioSystem.Current.Remove(this);
    }

    internal void Advance(float deltaTime)
    {
        if (!IsPlaying || clip is null)
        {
            return;
        }

        Time += deltaTime;
        if (Time < clip.Length)
        {
            return;
        }

        if (Loop && clip.Length > 0f)
        {
            Time %= clip.Length;
            return;
        }

        Stop();
        try
        {
            Finished?.Invoke(this);
        }
        catch (Exception e)
        {
            EngineHost.Report(e, this, "sound finished");
        }
    }

    protected override void Awake()
    {
        // A clone of a playing source starts silent with a voice of its own.
        voice = null;
        IsStarted = false;
        IsPaused = false;
        Time = 0f;
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy()
    {
        Stop();
        voice?.Dispose();
        voice = null;
    }
}

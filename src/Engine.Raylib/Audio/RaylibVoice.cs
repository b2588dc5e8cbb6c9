/*
 * Plays one clip for one source, through a sound alias or a music stream; isMusic fixes the choice
 * at creation and the playback methods branch on it. Play, Pause, Resume and Stop drive Raylib and
 * keep the flags that Update reads. The backend calls Update on its listed voices, which feeds a
 * playing stream or restarts a looping alias.
 */
using Engine.Audio;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Audio;

/// <summary>One source's instance: a sound alias (restarted by hand when it loops) or a music stream.</summary>
internal sealed class RaylibVoice : IAudioVoice
{
    private readonly RaylibAudioBackend owner;
    private readonly bool isMusic;
    private Sound alias;
    private Music music;
    private bool loop;
    private bool playing;
    private bool paused;

    private RaylibVoice(RaylibAudioBackend owner, bool isMusic)
    {
        this.owner = owner;
        this.isMusic = isMusic;
    }

    public static RaylibVoice ForSound(RaylibAudioBackend owner, Sound alias) => new(owner, false) { alias = alias };

    public static RaylibVoice ForMusic(RaylibAudioBackend owner, Music music) => new(owner, true) { music = music };

    public void Play(bool loop, float volume)
    {
        this.loop = loop;
        SetVolume(volume);
        if (isMusic)
        {
            // The struct goes to Raylib by value, so UpdateMusicStream sees the flag only through
            // this field.
            music.Looping = loop;
            RL.PlayMusicStream(music);
        }
        else
        {
            RL.PlaySound(alias);
        }

        playing = true;
        paused = false;
    }

    public void Pause()
    {
        paused = true;
        if (isMusic)
        {
            RL.PauseMusicStream(music);
        }
        else
        {
            RL.PauseSound(alias);
        }
    }

    public void Resume()
    {
        paused = false;
        if (isMusic)
        {
            RL.ResumeMusicStream(music);
        }
        else
        {
            RL.ResumeSound(alias);
        }
    }

    public void Stop()
    {
        playing = false;
        paused = false;
        if (isMusic)
        {
            RL.StopMusicStream(music);
        }
        else
        {
            RL.StopSound(alias);
        }
    }

    public void SetVolume(float volume)
    {
        if (isMusic)
        {
            RL.SetMusicVolume(music, volume);
        }
        else
        {
            RL.SetSoundVolume(alias, volume);
        }
    }

    public void Update()
    {
        if (!playing || paused)
        {
            return;
        }

        if (isMusic)
        {
            RL.UpdateMusicStream(music);
        }
        else if (loop && !RL.IsSoundPlaying(alias))
        {
            // An alias has no looping of its own: it starts again at the first update that finds
            // it ended.
            RL.PlaySound(alias);
        }
    }

    public void Dispose()
    {
        Stop();
        if (isMusic)
        {
            RL.UnloadMusicStream(music);
        }
        else
        {
            RL.UnloadSoundAlias(alias);
        }

        // Leaves the backend's list, so its Update no longer reaches unloaded audio; the backend
        // disposes from the list's end, so this removal skips no voice.
        owner.Forget(this);
    }
}

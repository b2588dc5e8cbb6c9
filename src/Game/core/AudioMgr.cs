/*
 * Starts, pauses and stops sounds by table id or by path. Play resolves the path to a cached clip
 * and PlayClip wraps it in an AudioData on a free source, listed in playing under its clip. A path
 * may sound several times at once, each time on its own source, and the calls by path act on all
 * of them. Sources return through DisposeAudioSource, from the finish task or from the stop
 * methods here.
 */
using Engine.Assets;
using Engine.Audio;
using Game.Tables;

namespace Game.Core;

/// <summary>
/// Plays every sound: a clip loaded once per path, played on a free source, its end timed on the timer,
/// and its source taken back for the next sound. While all sound is paused nothing new starts; music
/// asked for meanwhile starts when sound is resumed. A sound that cannot be heard takes no source and
/// ends at once, so nobody waits for it.
/// </summary>
public sealed partial class AudioMgr : Singleton<AudioMgr>
{
    private readonly Queue<AudioSource> freeSources = new();
    /// <summary>
    /// A clip's list stays here, empty, after its last sound has ended.
    /// </summary>
    private readonly Dictionary<AudioClip, List<AudioData>> playing = [];
    private readonly Dictionary<string, AudioClip?> clipCache = new(StringComparer.Ordinal);
    /// <summary>
    /// Looping sounds asked for while pausedAll is set; the same path can be held more than once.
    /// </summary>
    private readonly List<(string Path, float Volume)> heldMusic = [];
    private bool pausedAll;

    public void Play(int id, float volume, Action? onFinish)
    {
        var row = TableManager.Instance?.GetTableById<AudioTable>(id);
        if (row is null)
        {
            Tools.Notify(onFinish);
            return;
        }

        Play(row.AudioPath, row.Loop == 1, volume, onFinish);
    }

    public void Play(string path, bool loop, float volume, Action? onFinish)
    {
        if (pausedAll)
        {
            if (loop)
            {
                // The callback is not kept, and nothing is lost by that: a looping sound has no
                // finish task that would call it.
                heldMusic.Add((path, volume));
            }
            else
            {
                Tools.Notify(onFinish);
            }

            return;
        }

        var clip = GetClip(path);
        if (clip is null)
        {
            if (!loop)
            {
                Tools.Notify(onFinish);
            }

            return;
        }

        PlayClip(clip, loop, volume, onFinish);
    }

    public void Stop(int id)
    {
        if (TableManager.Instance?.GetTableById<AudioTable>(id) is { } row)
        {
            Stop(row.AudioPath);
        }
    }

    public void Stop(string path)
    {
        // Comes before the lookup because held music may never have been loaded, in which case
        // SoundsOf finds nothing and the method returns.
        heldMusic.RemoveAll(m => m.Path == path);
        if (SoundsOf(path) is not { } sounds)
        {
            return;
        }

        // Walks a copy, since DisposeAudioSource removes each sound from this very list.
        foreach (var sound in sounds.ToArray())
        {
            sound.Stop();
            DisposeAudioSource(sound);
        }
    }

    public void Pauce(string path)
    {
        if (SoundsOf(path) is { } sounds)
        {
            for (var i = 0; i < sounds.Count; i++)
            {
                sounds[i].Pauce();
            }
        }
    }

    public void Resume(string path)
    {
        if (SoundsOf(path) is { } sounds)
        {
            for (var i = 0; i < sounds.Count; i++)
            {
                sounds[i].Resume();
            }
        }
    }

    public void PauceAll()
    {
        foreach (var sounds in playing.Values)
        {
            for (var i = sounds.Count - 1; i >= 0; i--)
            {
                sounds[i].Pauce();
            }
        }

        pausedAll = true;
    }

    public void ResumeAll()
    {
        // Must be cleared before the held music is played below, or Play would put it straight
        // back on hold.
        pausedAll = false;
        foreach (var sounds in playing.Values)
        {
            for (var i = sounds.Count - 1; i >= 0; i--)
            {
                // This also resumes sounds that were paused on their own by path.
                sounds[i].Resume();
            }
        }

        // Copied and cleared first, so the walk does not depend on a list that Play can add to.
        var held = heldMusic.ToArray();
        heldMusic.Clear();
        foreach (var (path, volume) in held)
        {
            Play(path, true, volume, null);
        }
    }

    public void StopAll()
    {
        heldMusic.Clear();
        foreach (var sounds in playing.Values)
        {
            // Runs backwards because each pass removes the current sound from the list; the
            // dictionary itself is not changed, so the outer walk stays valid.
            for (var i = sounds.Count - 1; i >= 0; i--)
            {
                var sound = sounds[i];
                sound.Stop();
                DisposeAudioSource(sound);
            }
        }
    }

    /// <summary>The oldest free source, or a new one on the service's object.</summary>
    public AudioSource GetFreeAudioSource() =>
        freeSources.TryDequeue(out var source) ? source : SceneObject.AddComponent<AudioSource>();

    /// <summary>Gives a sound's source back to the free queue, once.</summary>
    public void DisposeAudioSource(AudioData sound)
    {
        // A source queued twice would be handed to two sounds, the second cutting off the first.
        if (freeSources.Contains(sound.Source))
        {
            return;
        }

        freeSources.Enqueue(sound.Source);
        if (playing.TryGetValue(sound.Clip, out var sounds))
        {
            sounds.Remove(sound);
        }
    }

    internal int FreeSourceCount => freeSources.Count;

    /// <summary>
    /// Gives an empty list for an unknown path, without the message that SoundsOf writes.
    /// </summary>
    internal IReadOnlyList<AudioData> Playing(string path) =>
        clipCache.TryGetValue(path, out var clip) && clip is not null && playing.TryGetValue(clip, out var sounds) ? sounds : [];

    protected override void Start() => KeepAcrossScenes();

    protected override void OnDestroy()
    {
        freeSources.Clear();
        playing.Clear();
        clipCache.Clear();
        heldMusic.Clear();
        base.OnDestroy();
    }

    private void PlayClip(AudioClip clip, bool loop, float volume, Action? onFinish)
    {
        var sound = new AudioData(this, GetFreeAudioSource(), clip, loop, volume, onFinish);
        sound.Play();
        if (!playing.TryGetValue(clip, out var sounds))
        {
            playing[clip] = sounds = [];
        }

        sounds.Add(sound);
    }

    // Loaded once per path; a failed load is kept too, and an empty path is not looked up at all.
    private AudioClip? GetClip(string path)
    {
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        if (!clipCache.TryGetValue(path, out var clip))
        {
            // With no manager the result is null and is cached like a failed load, so this path
            // stays silent until the cache is cleared.
            clip = ResourceMgr.GetManager(LoadType.Resource)?.Load<AudioClip>(path, AssetType.AudioClip);
            clipCache[path] = clip;
        }

        return clip;
    }

    /// <summary>
    /// Null means the path was never requested or its clip never played. Once it has played, the
    /// list is returned even when empty, so callers simply loop zero times.
    /// </summary>
    private List<AudioData>? SoundsOf(string path)
    {
        if (!clipCache.TryGetValue(path, out var clip))
        {
            Tools.Debug(GlobalEnum.DebugColor.Yellow, "找不到相关音频 ：" + path);
            return null;
        }

        if (clip is null || !playing.TryGetValue(clip, out var sounds))
        {
            Tools.Debug(GlobalEnum.DebugColor.Yellow, "当前音频没有正在播放的组件 ：" + path);
            return null;
        }

        return sounds;
    }
}

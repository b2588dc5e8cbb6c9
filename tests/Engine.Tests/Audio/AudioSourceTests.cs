/*
 * Checks when an audio source starts, pauses, loops, finishes and stops, and which calls it makes
 * on its backend voice. Time moves only when a test advances the headless driver, so durations are
 * simulated rather than waited for. Some tests watch the source's own state; others install
 * RecordingBackend and compare the calls each voice received. The resource root and the audio
 * backend are static, so Dispose puts the root back and installs a silent backend before the next
 * test.
 */
using Engine.Assets;
using Engine.Audio;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// The process id keeps test runs going on at the same time out of each other's folder. Tests
    /// of this class share the name, which works because xUnit runs them one after another and
    /// Dispose deletes the folder.
    /// </summary>
    private readonly string root = Path.Combine(Path.GetTempPath(), "audio-tests-" + Environment.ProcessId);
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the root as it was before
    /// the constructor replaces it.
    /// </summary>
    private readonly string oldRoot = Resources.Root;
    private readonly HeadlessDriver driver = new();

    public AudioSourceTests()
    {
        WaveFiles.Write(Path.Combine(root, "Sounds", "hit.wav"), 0.5f);
        Resources.Root = root;
    }

    public void Dispose()
    {
        AudioDevice.Backend = new SilentAudioBackend();
        Resources.Root = oldRoot;
        Directory.Delete(root, recursive: true);
    }

    private static AudioSource Source(AudioClip? clip, bool loop = false)
    {
        var source = new SceneObject("AudioMgr").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Loop = loop;
        return source;
    }

    [Fact]
    public void A_silent_one_shot_plays_for_the_clip_length_and_a_pause_holds_its_clock()
    {
        var source = Source(Resources.LoadAudioClip("Sounds/hit"));
        var finished = 0;
        source.Finished += _ => finished++;
        // The clip lasts 0.5 seconds. Playing reaches 0.2, the paused second adds nothing, 0.28
        // more makes 0.48 and the source still plays, then 0.04 makes 0.52 and it ends. The later
        // extra second proves that Finished is raised once.
        source.Play();
        driver.Advance(0.2f);
        source.Pause();
        driver.Advance(1f);
        Assert.True(source.IsStarted);
        Assert.False(source.IsPlaying);
        source.Resume();
        driver.Advance(0.28f);
        Assert.True(source.IsPlaying);
        driver.Advance(0.04f);
        Assert.False(source.IsStarted);
        Assert.Equal(1, finished);
        driver.Advance(1f);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_looping_source_plays_until_stopped_and_stop_is_no_finish()
    {
        var source = Source(Resources.LoadAudioClip("Sounds/hit"), loop: true);
        var finished = 0;
        source.Finished += _ => finished++;
        source.Play();
        driver.Advance(2.1f);
        Assert.True(source.IsPlaying);
        // After 2.1 seconds a 0.5 second clip has gone round four times and stands 0.1 into the
        // fifth.
        Assert.Equal(0.1f, source.Time, 2);
        source.Stop();
        driver.Advance(1f);
        Assert.False(source.IsStarted);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void Each_source_of_one_clip_has_its_own_voice_and_disabling_stops_it()
    {
        var backend = new RecordingBackend();
        // Installed before the sources exist, so their voices come from the recorder.
        AudioDevice.Backend = backend;
        var clip = Resources.LoadAudioClip("Sounds/hit")!;
        var a = Source(clip);
        var b = Source(clip);
        a.Volume = 0.6f;
        a.Play();
        b.Play();
        driver.Step();
        a.Volume = 2f;
        b.Enabled = false;
        Assert.Equal(2, backend.Voices.Count);
        // Starting a source stops its voice first, then passes the volume along with play. The
        // later volume of 2 reaches the voice clamped to 1.
        Assert.Equal(["stop", "play False 0.6", "volume 1"], backend.Voices[0].Calls);
        Assert.Equal(["stop", "play False 1", "stop"], backend.Voices[1].Calls);
        Assert.True(a.IsPlaying);
        Assert.False(b.IsStarted);
    }

    [Fact]
    public void A_clone_of_a_playing_source_gets_its_own_voice_and_starts_silent()
    {
        var backend = new RecordingBackend();
        AudioDevice.Backend = backend;
        var a = Source(Resources.LoadAudioClip("Sounds/hit"));
        a.Play();
        // The clone must not take over the playing state or the voice: playing and stopping it
        // leaves the first voice's calls at their original two.
        var b = a.SceneObject.Clone("copy").GetComponent<AudioSource>()!;
        Assert.False(b.IsStarted);
        b.Play();
        b.Stop();
        Assert.True(a.IsPlaying);
        Assert.Equal(2, backend.Voices.Count);
        Assert.Equal(["stop", "play False 1"], backend.Voices[0].Calls);
    }

    [Fact]
    public void A_source_without_a_clip_or_on_an_inactive_object_does_not_start()
    {
        var none = Source(null);
        none.Play();
        Assert.False(none.IsStarted);

        var hidden = Source(Resources.LoadAudioClip("Sounds/hit"));
        hidden.SceneObject.SetActive(false);
        hidden.Play();
        Assert.False(hidden.IsStarted);
    }

    /// <summary>
    /// Hands out voices that make no sound and list their calls as text, kept in order of creation
    /// so that tests can pick them by index.
    /// </summary>
    private sealed class RecordingBackend : IAudioBackend
    {
        public List<Voice> Voices { get; } = [];

        public bool IsAudible => true;

        public IAudioVoice CreateVoice(AudioClip clip)
        {
            var v = new Voice();
            Voices.Add(v);
            return v;
        }

        public void Update()
        {
        }

        public sealed class Voice : IAudioVoice
        {
            public List<string> Calls { get; } = [];

            /// <summary>
            /// Invariant formatting keeps the decimal point, as in "play False 0.6", whatever the
            /// machine's culture.
            /// </summary>
            public void Play(bool loop, float volume) => Calls.Add(FormattableString.Invariant($"play {loop} {volume}"));

            public void Pause() => Calls.Add("pause");

            public void Resume() => Calls.Add("resume");

            public void Stop() => Calls.Add("stop");

            public void SetVolume(float volume) => Calls.Add(FormattableString.Invariant($"volume {volume}"));

            public void Dispose() => Calls.Add("dispose");
        }
    }
}

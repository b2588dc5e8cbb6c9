/*
 * Exercises AudioMgr with short generated sound files, counting the sources in use, the free
 * sources and the finish callbacks. The constructor writes the files before it fetches the
 * manager; tests then play by path or by table id and step the Driver to let time pass. A step is
 * 0.02 s, so the 0.1 s click ends on the fifth step and the 2 s clips outlast nearly every test.
 * The finish counter is shared by all sounds of one test, so its value is the total over every
 * sound that was given Finished.
 */
using Engine.Audio;
using Engine.Diagnostics;
using Engine.Testing;
using Game.Core;
using Game.Tables;
using Game.Tests.Tables;

namespace Game.Tests.Core;

public sealed class AudioMgrTests : CoreTestBase
{
    private readonly TempContent content = new();
    private readonly AudioMgr audio;
    private int finished;

    public AudioMgrTests()
    {
        content.Wav("Audio/click.wav", 0.1f);
        content.Wav("Audio/music.wav", 2f);
        content.Wav("Audio/other.wav", 2f);
        audio = AudioMgr.Instance!;
    }

    /// <summary>
    /// The temporary content goes first, then the base class resets the process-wide state and
    /// deletes the data folder.
    /// </summary>
    public override void Dispose()
    {
        content.Dispose();
        base.Dispose();
    }

    private void Finished() => finished++;

    /// <summary>
    /// Takes the first playing entry, so the path must have at least one sound playing.
    /// </summary>
    private AudioSource SourceOf(string path) => audio.Playing(path)[0].Source;

    [Fact]
    public void Two_effects_of_one_clip_play_on_two_sources_and_each_gives_its_source_back_at_the_clips_end()
    {
        audio.Play("Audio/click", false, 1f, Finished);
        audio.Play("Audio/click", false, 1f, Finished);
        Assert.Equal(2, audio.Playing("Audio/click").Count);
        Assert.NotSame(audio.Playing("Audio/click")[0].Source, audio.Playing("Audio/click")[1].Source);

        // Four steps reach 0.08 s of the 0.1 s clip; the fifth ends both effects, which started
        // together.
        Driver.Step(4);
        Assert.Equal(0, finished);
        Driver.Step();
        Assert.Equal(2, finished);
        Assert.Empty(audio.Playing("Audio/click"));
        Assert.Equal(2, audio.FreeSourceCount);

        audio.Play("Audio/click", false, 1f, null);
        // The new sound takes one of the two freed sources instead of adding a third.
        Assert.Equal(1, audio.FreeSourceCount);
    }

    [Fact]
    public void PauceAll_holds_an_effects_end_and_ResumeAll_lets_it_end_its_remaining_length_later()
    {
        audio.Play("Audio/click", false, 1f, Finished);
        Driver.Step(2);
        audio.PauceAll();
        Assert.True(SourceOf("Audio/click").IsPaused);
        // One second passes while paused, ten times the clip's length, and none of it counts
        // towards the end.
        Driver.Step(50);
        Assert.Equal(0, finished);

        audio.ResumeAll();
        // 0.04 s had played before the pause, so 0.06 s remain: two steps are too few and the
        // third ends it.
        Driver.Step(2);
        Assert.Equal(0, finished);
        Driver.Step();
        Assert.Equal(1, finished);
    }

    [Fact]
    public void Music_asked_for_while_all_sound_is_paused_starts_on_ResumeAll_and_effects_end_at_once()
    {
        audio.PauceAll();
        audio.Play("Audio/music", true, 0.6f, null);
        audio.Play("Audio/click", false, 1f, Finished);

        // Paused music is only remembered and takes no source yet, whereas the effect is dropped
        // and its callback runs inside Play.
        Assert.Empty(audio.Playing("Audio/music"));
        Assert.Equal(1, finished);

        audio.ResumeAll();
        var music = Assert.Single(audio.Playing("Audio/music"));
        Assert.True((music.Source).IsPlaying);
        Assert.Equal(0.6f, (music.Source).Volume);
        Assert.Empty(audio.Playing("Audio/click"));
    }

    [Fact]
    public void Music_changed_twice_while_paused_starts_only_the_last_one()
    {
        audio.Play("Audio/music", true, 0.6f, null);
        audio.PauceAll();
        audio.Stop("Audio/music");
        audio.Play("Audio/other", true, 0.6f, null);
        // Stopping a path that is only waiting must also cancel its delayed start, or ResumeAll
        // would start this one too.
        audio.Stop("Audio/other");
        audio.Play("Audio/music", true, 0.6f, null);

        audio.ResumeAll();

        Assert.Single(audio.Playing("Audio/music"));
        Assert.Empty(audio.Playing("Audio/other"));
    }

    [Fact]
    public void Stop_of_music_frees_its_source_and_a_second_stop_changes_and_logs_nothing()
    {
        audio.Play("Audio/music", true, 0.6f, null);
        audio.Stop("Audio/music");
        Assert.Empty(audio.Playing("Audio/music"));
        Assert.Equal(1, audio.FreeSourceCount);

        using var cap = Log.Capture();
        // The path is already known from the first play, so stopping it again is silent, unlike a
        // path that was never played.
        audio.Stop("Audio/music");
        Assert.Empty(cap.Entries);
        Assert.Equal(1, audio.FreeSourceCount);
    }

    [Fact]
    public void Unknown_paths_and_paths_without_sounds_are_reported_in_yellow()
    {
        Faults.Expect("Audio/missing load fail!");
        using var cap = Log.Capture();
        audio.Pauce("Audio/never");
        Assert.True(cap.Contains("<color=#ffff00ff>找不到相关音频 ：Audio/never</color>"));

        audio.Play("Audio/missing", false, 1f, null);
        // The failed play still leaves the path known, so the message says that nothing is playing
        // for it, not that the path cannot be found.
        audio.Resume("Audio/missing");
        Assert.True(cap.Contains("<color=#ffff00ff>当前音频没有正在播放的组件 ：Audio/missing</color>"));
    }

    [Fact]
    public void StopAll_empties_every_list_frees_every_source_and_the_next_play_reuses_one()
    {
        audio.Play("Audio/music", true, 0.6f, null);
        audio.Play("Audio/click", false, 1f, Finished);
        audio.Play("Audio/click", false, 1f, Finished);

        audio.StopAll();
        // Ten steps go past the click's end at 0.1 s, which proves that StopAll cancelled the
        // pending callbacks instead of merely delaying them.
        Driver.Step(10);

        Assert.Empty(audio.Playing("Audio/music"));
        Assert.Empty(audio.Playing("Audio/click"));
        Assert.Equal(3, audio.FreeSourceCount);
        Assert.Equal(0, finished);

        audio.Play("Audio/other", true, 1f, null);
        Assert.Equal(2, audio.FreeSourceCount);
    }

    [Fact]
    public void A_looping_sound_ignores_the_finish_task_and_pauses_only_its_source()
    {
        audio.Play("Audio/music", true, 0.6f, Finished);
        var source = SourceOf("Audio/music");

        audio.Pauce("Audio/music");
        Assert.True(source.IsPaused);
        audio.Resume("Audio/music");
        Assert.False(source.IsPaused);
        // Four seconds, twice the clip's length, so at least one loop end passes without the
        // callback running.
        Driver.Step(200);

        Assert.Equal(0, finished);
        Assert.Single(audio.Playing("Audio/music"));
    }

    [Fact]
    public void An_empty_path_or_a_missing_clip_takes_no_source_and_ends_at_once()
    {
        Faults.Expect("Audio/missing load fail!");
        using var cap = Log.Capture();
        audio.Play("", false, 1f, Finished);
        audio.Play("Audio/missing", false, 1f, Finished);
        audio.Play("Audio/missing", false, 1f, Finished);
        // A looping sound drops its callback even when the clip is missing, so the count below
        // stays at three: one for the empty path and two for the missing effects.
        audio.Play("Audio/missing", true, 1f, Finished);

        Assert.Equal(3, finished);
        Assert.Equal(0, audio.FreeSourceCount);
        Assert.Empty(audio.SceneObject.GetComponents<AudioSource>());
        // Three plays of the missing clip log a single failure, so the failed load is not reported
        // again.
        Assert.Single(cap.Entries, e => e.Message == "Audio/missing load fail!");
    }

    [Fact]
    public void A_failing_finish_callback_is_logged_and_the_source_still_comes_back()
    {
        Faults.Expect("action通知异常-->System.InvalidOperationException: boom");
        using var cap = Log.Capture();
        audio.Play("Audio/click", false, 1f, () => throw new InvalidOperationException("boom"));
        // Five steps reach the clip's end; the exception is caught and logged there, so it does
        // not escape from Step.
        Driver.Step(5);

        Assert.True(cap.ContainsFragment("action通知异常-->", LogLevel.Error));
        Assert.Equal(1, audio.FreeSourceCount);
    }

    [Fact]
    public void Sounds_by_id_come_from_the_sound_table_and_an_unknown_id_plays_nothing()
    {
        Faults.Expect("AudioTables表没有找到 Id：99999");
        var tables = TableManager.Instance!;
        // The loader must be in place before Init, which reads the tables through it. The first
        // row is a single effect, the second a loop.
        tables.UseLoader(new InMemoryTables().List("AudioTable")
            .Table("AudioTable", "[{\"Id\":80004,\"Loop\":0,\"AudioPath\":\"Audio/click\"},{\"Id\":80101,\"Loop\":1,\"AudioPath\":\"Audio/music\"}]").Load);
        tables.Init();

        audio.Play(GlobConstPath.BtnClick, 1f, Finished);
        audio.Play(80101, 0.6f, null);
        Assert.Single(audio.Playing("Audio/click"));
        Assert.True(audio.Playing("Audio/music")[0].Loop);

        audio.Stop(80101);
        Assert.Empty(audio.Playing("Audio/music"));

        audio.Play(99999, 1f, Finished);
        // No step has been taken, so the click's callback cannot have run yet; the one call comes
        // from the unknown id, which finishes at once.
        Assert.Equal(1, finished);
    }
}

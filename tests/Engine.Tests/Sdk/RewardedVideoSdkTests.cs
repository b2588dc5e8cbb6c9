/*
 * Checks a rewarded-video SDK by moving simulated time and comparing the exact sequence of
 * callbacks a listener hears. The constructor resets the shared SDK before taking it, then
 * initialises it and attaches a recording listener; Dispose resets it again, since the instance is
 * static and would carry state into the next test. Tests set the outcome switches first, call Load
 * or Show, then advance the driver so that the answers can arrive.
 */
using Engine.Diagnostics;
using Engine.Sdk;
using Engine.Testing;

namespace Engine.Tests.Sdk;

public sealed class RewardedVideoSdkTests : IDisposable
{
    private const string Pid = "b1a2c3d4e5f607";
    private readonly HeadlessDriver driver = new();
    private readonly Listener listener = new();
    private readonly RewardedVideoSdk sdk;

    public RewardedVideoSdkTests()
    {
        RewardedVideoSdk.Reset();
        sdk = RewardedVideoSdk.Shared;
        sdk.Init("a0123456789abc", "0123456789abcdef0123456789abcdef");
        sdk.SetListener(listener);
    }

    public void Dispose() => RewardedVideoSdk.Reset();

    private sealed class Listener : IRewardedVideoListener
    {
        /// <summary>
        /// Taken while the test class is being constructed, so the constructing thread is what
        /// counts as the main thread.
        /// </summary>
        private readonly int mainThread = Environment.CurrentManagedThreadId;

        public List<string> Heard { get; } = [];

        public bool ThrowOnEnd { get; set; }

        public bool AllOnMainThread { get; private set; } = true;

        private void Add(string what)
        {
            // Sticky: one callback on another thread leaves this false for good, even if later
            // ones arrive on the right thread.
            AllOnMainThread &= Environment.CurrentManagedThreadId == mainThread;
            Heard.Add(what);
        }

        public void OnRewardedVideoAdLoaded(string placementId) => Add("loaded");

        public void OnRewardedVideoAdLoadFail(string placementId, string code, string message) => Add("loadFail " + code);

        public void OnRewardedVideoAdPlayStart(string placementId, string info) => Add("start");

        public void OnRewardedVideoAdPlayEnd(string placementId, string info)
        {
            // Recorded before the throw, so the list shows the callback arrived even when the
            // handler fails.
            Add("end");
            if (ThrowOnEnd)
            {
                throw new InvalidOperationException("end handler");
            }
        }

        public void OnRewardedVideoAdPlayFail(string placementId, string code, string message) => Add("playFail " + code);

        public void OnRewardedVideoAdPlayClicked(string placementId, string info) => Add("clicked");

        public void OnReward(string placementId, string info) => Add("reward");

        public void OnRewardedVideoAdPlayClosed(string placementId, bool isReward, string info) => Add("closed " + isReward);
    }

    /// <summary>
    /// An unreachable network wins over a Loaded outcome: the third row ends in code -1, where a
    /// plain failure gives 3001.
    /// </summary>
    [Theory]
    [InlineData(LoadOutcome.Loaded, true, "loaded")]
    [InlineData(LoadOutcome.Failed, true, "loadFail 3001")]
    [InlineData(LoadOutcome.Loaded, false, "loadFail -1")]
    public void A_load_answers_exactly_once_later_on_the_main_thread(LoadOutcome outcome, bool network, string expected)
    {
        sdk.LoadOutcome = outcome;
        DeviceNetwork.IsReachable = network;
        sdk.Load(Pid, new Dictionary<string, string> { ["USERID"] = "USERID" });
        Assert.Empty(listener.Heard);
        // Still silent at 0.4 s; the answer must fall between there and 5.4 s.
        driver.Advance(0.4f);
        Assert.Empty(listener.Heard);
        driver.Advance(5f);
        Assert.Equal([expected], listener.Heard);
        Assert.True(listener.AllOnMainThread);
        Assert.Equal(expected == "loaded", sdk.IsReady(Pid));
    }

    [Theory]
    [InlineData(VideoChoice.Watched, new[] { "loaded", "start", "end", "reward", "closed True" })]
    [InlineData(VideoChoice.Skipped, new[] { "loaded", "start", "closed False" })]
    public void A_shown_video_closes_exactly_once_and_must_be_loaded_again(VideoChoice choice, string[] expected)
    {
        sdk.AutoAnswer = choice;
        sdk.Load(Pid);
        driver.Advance(1f);
        sdk.Show(Pid);
        // Show uses up the loaded video at once, before the driver moves.
        Assert.False(sdk.IsReady(Pid));
        driver.Advance(10f);
        Assert.Equal(expected, listener.Heard);
        Assert.Null(sdk.Showing);

        // With nothing loaded, this Show must end in a play failure and add no second close.
        sdk.Show(Pid);
        driver.Advance(1f);
        Assert.Equal("playFail " + RewardedVideoSdk.NotReadyCode, listener.Heard[^1]);
        Assert.Single(listener.Heard, h => h.StartsWith("closed", StringComparison.Ordinal));
    }

    [Fact]
    public void Without_an_automatic_answer_the_video_waits_for_the_viewer_and_only_the_first_choice_counts()
    {
        sdk.AutoAnswer = null;
        sdk.VideoSeconds = 30f;
        sdk.Load(Pid);
        driver.Advance(1f);
        sdk.Show(Pid);
        driver.Advance(5f);
        var show = sdk.Showing!;
        Assert.Equal(["loaded", "start"], listener.Heard);
        // 5 s of a 30 s video is about 0.17; the range leaves room for a short delay before
        // playback starts.
        Assert.InRange(show.Progress, 0.1f, 0.2f);

        show.Choose(VideoChoice.Skipped);
        show.Choose(VideoChoice.Watched);
        // Runs past the full 30 s, so a late Watched or a natural end would show up as a reward or
        // a second close.
        driver.Advance(40f);
        Assert.Equal(["loaded", "start", "closed False"], listener.Heard);
    }

    [Fact]
    public void A_video_that_runs_to_its_end_counts_as_watched_and_a_failing_handler_does_not_lose_the_close()
    {
        Faults.Expect("InvalidOperationException: end handler");
        using var cap = Log.Capture();
        listener.ThrowOnEnd = true;
        sdk.AutoAnswer = null;
        sdk.VideoSeconds = 2f;
        sdk.Load(Pid);
        driver.Advance(1f);
        sdk.Show(Pid);
        // No choice is made; 3 s outlasts the 2 s video, and running out gives the same callbacks
        // as Watched.
        driver.Advance(3f);
        Assert.Equal(["loaded", "start", "end", "reward", "closed True"], listener.Heard);
        Assert.True(cap.ContainsFragment("end handler", LogLevel.Error));
    }

    [Fact]
    public void No_answer_is_an_explicit_failure_switch_and_no_listener_hears_nothing()
    {
        sdk.LoadOutcome = LoadOutcome.NoAnswer;
        sdk.Load(Pid);
        driver.Advance(20f);
        Assert.Empty(listener.Heard);

        // Without a listener the load still completes and changes readiness; the detached listener
        // hears nothing.
        sdk.SetListener(null);
        sdk.LoadOutcome = LoadOutcome.Loaded;
        sdk.Load(Pid);
        driver.Advance(1f);
        Assert.True(sdk.IsReady(Pid));
        Assert.Empty(listener.Heard);
        // The unanswered load is listed too, so a request is recorded independently of its answer.
        Assert.Equal(["load " + Pid, "load " + Pid], sdk.Requests);
    }
}

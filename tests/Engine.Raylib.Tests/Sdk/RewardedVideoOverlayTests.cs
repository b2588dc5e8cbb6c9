/*
 * Feeds pointer samples to an overlay through its per-frame Step and checks whether the shared SDK
 * still has a video showing. The constructor loads and shows a video, so each test begins with one
 * on screen; the last test resets the SDK and shows a video of zero length instead. The SDK is
 * process-wide state, so it is also reset when a test ends.
 */
using System.Numerics;
using Engine.Input;
using Engine.Raylib.Sdk;
using Engine.Raylib.Window;
using Engine.Sdk;
using Engine.Testing;

namespace Engine.Raylib.Tests.Sdk;

/// <summary>
/// The video overlay's buttons answer in its step, from the frame's presses and releases: "跳过" at any
/// time, "看完" only once the video has run, its caption counting the seconds down until then.
/// </summary>
public sealed class RewardedVideoOverlayTests : IDisposable
{
    private static readonly Vector2 Watched = new(320f, 1305f);
    private static readonly Vector2 Skip = new(760f, 1305f);
    private readonly HeadlessDriver driver = new();
    private readonly RewardedVideoOverlay overlay = new();
    private readonly FrameContext frame;

    public RewardedVideoOverlayTests()
    {
        // One frame object serves the whole test; only its Pointer is replaced before a step.
        frame = new FrameContext(driver.Host, null!, default);
        RewardedVideoSdk.Reset();
        var sdk = RewardedVideoSdk.Shared;
        sdk.AutoAnswer = null;
        sdk.Init("a0123456789abc", "0123456789abcdef0123456789abcdef");
        sdk.Load("p");
        // Waits just past the SDK's own load delay, so that Show finds the video loaded; the extra
        // 0.1 s keeps the test off the exact boundary.
        driver.Advance(sdk.LoadDelay + 0.1f);
        sdk.Show("p");
    }

    /// <summary>
    /// Each row gives a label, the points touched and whether the show must be over after one step.
    /// Two points make a full tap; a single point is a press without its release, which must leave
    /// even the skip button unanswered.
    /// </summary>
    public static TheoryData<string, Vector2[], bool> Taps => new()
    {
        { "a quick tap on 看完 while the video runs", [Watched, Watched], false },
        { "a quick tap on 跳过", [Skip, Skip], true },
        { "a press only", [Skip], false },
        { "a tap beside the buttons", [new Vector2(540f, 400f), new Vector2(540f, 400f)], false },
    };

    public void Dispose() => RewardedVideoSdk.Reset();

    [Theory]
    [MemberData(nameof(Taps))]
    public void A_release_over_a_button_in_the_frame_ends_the_show(string tap, Vector2[] points, bool ends)
    {
        Assert.True(overlay.CapturesInput, "the video shows");
        // Even places become presses and odd ones releases, so [Skip, Skip] turns into Down then
        // Up at the same point.
        frame.Pointer = [.. points.Select((p, i) => new PointerSample(i % 2 == 0 ? PointerEventKind.Down : PointerEventKind.Up, p))];

        overlay.Step(frame);

        Assert.True(ends == (RewardedVideoSdk.Shared.Showing is null), tap);
    }

    [Fact]
    public void The_watched_button_counts_the_seconds_down_while_the_video_runs()
    {
        var show = RewardedVideoSdk.Shared.Showing!;
        // The constructor sets no VideoSeconds, so this caption rests on the length the SDK has
        // after Reset.
        Assert.Equal("还剩3秒", RewardedVideoOverlay.WatchedCaption(show));

        driver.Advance(1.5f);
        frame.Pointer = [new PointerSample(PointerEventKind.Down, Watched), new PointerSample(PointerEventKind.Up, Watched)];
        overlay.Step(frame);

        Assert.False(show.IsOver);
        Assert.Equal("还剩2秒", RewardedVideoOverlay.WatchedCaption(show));
    }

    [Fact]
    public void Once_the_video_has_run_the_button_says_看完_and_a_tap_on_it_ends_the_show_watched()
    {
        // A video of no length has run at once, before the stand-in's own close comes round.
        RewardedVideoSdk.Reset();
        // The constructor's video is of no use here: the length has to be set before Show, so the
        // load and the wait are gone through again.
        var sdk = RewardedVideoSdk.Shared;
        sdk.AutoAnswer = null;
        sdk.VideoSeconds = 0f;
        sdk.Load("p");
        driver.Advance(sdk.LoadDelay + 0.1f);
        sdk.Show("p");
        var show = sdk.Showing!;
        Assert.Equal(RewardedVideoOverlay.WatchedText, RewardedVideoOverlay.WatchedCaption(show));

        frame.Pointer = [new PointerSample(PointerEventKind.Down, Watched), new PointerSample(PointerEventKind.Up, Watched)];
        overlay.Step(frame);

        Assert.True(show.IsOver);
        Assert.Null(sdk.Showing);
    }
}

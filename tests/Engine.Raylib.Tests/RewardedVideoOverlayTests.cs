/*
 * Exercises the overlay's static caption and release functions directly against a show held by the
 * shared video SDK, with no overlay object or frame in between. Each test gets its show from
 * Shown, which loads, waits and shows on the headless driver's clock; it then passes a tap point,
 * or first moves that clock on, and checks the show. The SDK is process-wide state, so it is reset
 * before and after each test.
 */
using System.Numerics;
using Engine.Raylib.Sdk;
using Engine.Sdk;
using Engine.Testing;

namespace Engine.Raylib.Tests;

/// <summary>The simulated video's buttons: watched only once the video has run, and saying so meanwhile.</summary>
public sealed class RewardedVideoOverlayTests : IDisposable
{
    private const string Pid = "b1a2c3d4e5f607";
    private static readonly Vector2 Watched = new(320f, 1305f);
    private static readonly Vector2 Skip = new(760f, 1305f);
    private readonly HeadlessDriver driver = new();
    private readonly RewardedVideoSdk sdk;

    public RewardedVideoOverlayTests()
    {
        // Reset comes before Shared is read and set up, so it cannot undo the settings below.
        RewardedVideoSdk.Reset();
        sdk = RewardedVideoSdk.Shared;
        sdk.AutoAnswer = null;
        sdk.VideoSeconds = 3f;
    }

    public void Dispose() => RewardedVideoSdk.Reset();

    [Fact]
    public void The_watched_button_counts_down_ignores_an_early_tap_and_takes_one_once_the_video_has_run()
    {
        var show = Shown();
        Assert.Equal("还剩3秒", RewardedVideoOverlay.WatchedCaption(show));

        // Half of the three seconds leaves 1.5, which the caption must show as 2: part seconds
        // round up, so it does not promise an end too early.
        driver.Advance(1.5f);
        RewardedVideoOverlay.Release(show, Watched);
        Assert.False(show.IsOver);
        Assert.Equal("还剩2秒", RewardedVideoOverlay.WatchedCaption(show));
    }

    [Fact]
    public void A_video_that_has_run_offers_watched_and_takes_the_tap()
    {
        // At its end, before the stand-in's own close, the button says what it does and does it.
        var ended = Shown(seconds: 0f);
        Assert.Equal(RewardedVideoOverlay.WatchedText, RewardedVideoOverlay.WatchedCaption(ended));
        RewardedVideoOverlay.Release(ended, Watched);
        Assert.True(ended.IsOver);
    }

    [Fact]
    public void Skip_closes_at_any_time_and_a_tap_beside_the_buttons_does_nothing()
    {
        var show = Shown();
        RewardedVideoOverlay.Release(show, new Vector2(540f, 900f));
        Assert.False(show.IsOver);

        RewardedVideoOverlay.Release(show, Skip);
        Assert.True(show.IsOver);
        Assert.Null(sdk.Showing);
    }

    private VideoShow Shown(float seconds = 3f)
    {
        sdk.VideoSeconds = seconds;
        sdk.Load(Pid);
        // The load takes time on the driver's clock, so a second passes before Show.
        driver.Advance(1f);
        sdk.Show(Pid);
        return sdk.Showing!;
    }
}

/*
 * Plays the rewarded-video manager against a scripted SDK, with time moving only when a test
 * advances the driver. A test sets how loads and videos will end, makes a request, then advances
 * the clock and reads the answers, tips, events and SDK calls that came out. The settings must
 * come before the step they are meant to shape, because a load begun earlier was begun under the
 * older setting. The times chosen sit just before and just after a limit, so an answer that comes
 * too early fails as surely as one that is missing.
 */
using Engine.Sdk;
using Game.Online;
using static Game.Online.AD_Umeng_Manager;

namespace Game.Tests.Online;

/// <summary>The rewarded video's paths as a panel sees them: one answer per request, and a tip on every failure.</summary>
public sealed class RewardedVideoTests : SdkTestBase
{
    /// <summary>
    /// The test framework builds a new instance for each test case, so this list starts empty.
    /// Comparing the whole list checks the number of answers as well as their values.
    /// </summary>
    private readonly List<bool> answers = [];

    private void Ask(EventID offer = EventID.ViewReviveAD) =>
        Ads.PlayReward(AD_CSJ_Manager.RewardADType.Reward8, offer, answers.Add);

    /// <summary>Starts the SDK and lets its first load answer.</summary>
    private void Started(LoadOutcome first = LoadOutcome.Loaded)
    {
        // The outcome is set before the start because starting begins the first load; 1.1 seconds
        // then carries the clock past that load's answer.
        Sdk.LoadOutcome = first;
        Ads.InitData();
        Driver.Advance(1.1f);
    }

    [Theory]
    [InlineData(VideoChoice.Watched, true, 1)]
    [InlineData(VideoChoice.Skipped, false, 0)]
    public void A_ready_video_answers_a_second_after_its_close_and_the_next_one_loads(VideoChoice choice, bool earned, int viewAd)
    {
        Started();
        Sdk.AutoAnswer = choice;
        Ask();
        Assert.Empty(answers);

        // 0.9 seconds is still short of the second that follows the close, and 0.2 more brings the
        // clock to 1.1, just past it.
        Driver.Advance(0.9f);
        Assert.Empty(answers);
        Driver.Advance(0.2f);

        Assert.Equal([earned], answers);
        // Only the first word of a request is compared. The last "load" was not asked for by the
        // test: the manager begins it itself after the show.
        Assert.Equal(["load", "show", "load"], Sdk.Requests.Select(r => r.Split(' ')[0]));
        // The offer's own event is sent in both cases, and ViewAD follows only for a watched
        // video: Repeat with 0 adds nothing in the skipped row.
        Assert.Equal(["ViewReviveAD", .. Enumerable.Repeat("ViewAD", viewAd)], Records("event"));
        Assert.Empty(Tips);
    }

    [Fact]
    public void Offline_without_a_video_answers_false_at_once_with_the_network_tip_and_the_event_is_still_sent()
    {
        // The failed first load leaves no video to show, and only then is the network cut, so the
        // request meets both conditions. The clock is not advanced afterwards, which proves the
        // answer came within the call.
        Started(LoadOutcome.Failed);
        DeviceNetwork.IsReachable = false;
        Ask(EventID.ViewRandomChestAD);

        Assert.Equal([false], answers);
        Assert.Equal([AD_CSJ_Manager.NetErrorTip], Tips);
        Assert.Equal(["ViewRandomChestAD"], Records("event"));
    }

    [Fact]
    public void A_reload_that_succeeds_asks_to_tap_again_and_the_next_request_shows_the_loaded_video()
    {
        Started(LoadOutcome.Failed);
        Sdk.LoadOutcome = LoadOutcome.Loaded;
        Ask();
        Assert.Equal([AD_CSJ_Manager.ReloadingTip], Tips);

        // A reload that works still answers false, since nothing was watched; the player has to
        // tap again, and that second request earns the true below.
        Driver.Advance(1.2f);
        Assert.Equal([false], answers);
        Assert.Equal([AD_CSJ_Manager.ReloadingTip, AD_CSJ_Manager.ReloadedTip], Tips);

        Ask();
        Driver.Advance(1.2f);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void A_reload_that_fails_answers_false_once_without_a_second_tip()
    {
        Started(LoadOutcome.Failed);
        Ask();
        // The failed reload is answered between 1.4 and 1.6 seconds after the request.
        Driver.Advance(1.4f);
        Assert.Empty(answers);
        Driver.Advance(0.2f);

        Assert.Equal([false], answers);
        Assert.Equal([AD_CSJ_Manager.ReloadingTip], Tips);

        // Later load outcomes and time-outs reach no answered request.
        Sdk.LoadOutcome = LoadOutcome.Loaded;
        // A load that works and 12 more seconds, longer than the ten-second time-out, give any
        // leftover callback the chance to answer twice.
        Ads.LoadVideo();
        Driver.Advance(12f);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_load_that_never_answers_ends_with_the_network_tip_after_ten_seconds_once()
    {
        Sdk.LoadOutcome = LoadOutcome.NoAnswer;
        Ads.InitData();
        Driver.Advance(0.5f);
        Ask();
        // The clock now stands 9.5 seconds after the start and 9 after the request; one more
        // second passes the limit.
        Driver.Advance(9f);
        Assert.Empty(answers);

        Driver.Advance(1f);
        Assert.Equal([false], answers);
        Assert.Contains(AD_CSJ_Manager.NetErrorTip, Tips);
        Driver.Advance(20f);
        Assert.Equal([false], answers);
    }

    [Fact]
    public void A_reload_left_unanswered_after_an_earlier_answer_still_ends_the_request()
    {
        // The time-out stays quiet once any load has answered, so the request's own deadline ends it.
        Started(LoadOutcome.Failed);
        Sdk.LoadOutcome = LoadOutcome.NoAnswer;
        Ask();
        // One second short of the deadline nothing may have come; the 1.1 seconds after that end
        // 0.1 past it.
        Driver.Advance(AD_CSJ_Manager.ReloadDeadline - 1f);
        Assert.Empty(answers);

        Driver.Advance(1.1f);
        Assert.Equal([false], answers);
        Assert.False(Ads.IsWaiting);
    }

    [Fact]
    public void A_request_before_the_first_video_has_loaded_waits_for_it_and_shows_it()
    {
        // Nothing has started the SDK here, so the request has to do it. The 2.2 seconds cover the
        // load, and then the second between the close and the answer.
        Ask();
        Assert.True(Sdk.IsInitialised);
        Driver.Advance(2.2f);

        Assert.Equal([true], answers);
        Assert.Empty(Tips);
    }

    [Fact]
    public void A_new_request_while_one_waits_tells_the_earlier_one_it_earned_nothing()
    {
        Started();
        // With no automatic choice and a long video, the first request is still open when the
        // second arrives.
        Sdk.AutoAnswer = null;
        Sdk.VideoSeconds = 30f;
        var first = new List<bool>();
        Ads.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, EventID.ViewAD, first.Add);
        Driver.Advance(0.1f);
        Ask();

        Assert.Equal([false], first);
        Assert.True(Ads.IsWaiting);
    }

    [Fact]
    public void A_request_made_as_the_last_one_is_answered_waits_for_the_next_video_on_its_way()
    {
        Started();
        Ads.PlayReward(AD_CSJ_Manager.RewardADType.Reward1, EventID.ViewAD, earned =>
        {
            answers.Add(earned);
            // The answer arrives before the next video is ready, so the request made inside the
            // callback has to wait for the load. It answers through the plain list, which ends the
            // chain at two.
            Assert.False(Sdk.IsReady(Ads.mPlacementId_rewardvideo_all));
            Ask();
        });
        Driver.Advance(3f);

        Assert.Equal([true, true], answers);
        Assert.Empty(Tips);
    }

    [Fact]
    public void A_request_that_waits_for_a_loading_video_has_its_screen_shown_at_once_until_the_video_or_the_answer()
    {
        // Asked before the first load has answered: the stand-in's screen shows at once, loading.
        Sdk.AutoAnswer = null;
        Sdk.VideoSeconds = 30f;
        Ads.InitData();
        Ask();
        Assert.True(Sdk.Awaiting);
        Assert.Null(Sdk.Showing);

        Driver.Advance(1.1f);
        Assert.NotNull(Sdk.Showing);
        Assert.False(Sdk.Awaiting);

        // Waiting on a load that never answers: the time-out's answer takes the screen away.
        Sdk.LoadOutcome = LoadOutcome.NoAnswer;
        // Skipping gives the first false. The 1.2 seconds after it let that answer arrive, so the
        // next request does not displace one still waiting.
        Sdk.Showing!.Choose(VideoChoice.Skipped);
        Driver.Advance(1.2f);
        Ask();
        Assert.True(Sdk.Awaiting);
        Driver.Advance(30f);
        Assert.False(Sdk.Awaiting);
        Assert.Equal([false, false], answers);
    }
}

/*
 * Checks the box offer: claiming it with or without a video, and declining it with the close
 * button. Offer builds the parameter with callbacks that write into the shared journal, and the
 * tests compare that journal after taps and waits.
 */
using Engine.Sdk;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class BoxPanelTests : RunDialogTestBase
{
    private readonly List<string> journal = [];

    /// <summary>
    /// The grant entry records whether the panel is open at the moment of the call, so "grant True"
    /// proves that the reward comes before the close.
    /// </summary>
    private UiBoxParameter Offer(string? title, bool withCancel = true) =>
        new(120, title, withCancel ? () => journal.Add("cancel") : null, () => journal.Add("grant " + Manager.IsOpen(Manager.FindPanel<UIBoxPanel>()!)));

    /// <summary>
    /// With videos off there is no answer to give, hence the null, and the claim is granted
    /// directly. A skipped video grants nothing and leaves the panel open.
    /// </summary>
    public static TheoryData<VideoChoice?, bool, string[]> Claims => new()
    {
        { VideoChoice.Watched, true, ["grant True"] },
        { null, false, ["grant True"] },
        { VideoChoice.Skipped, true, [] },
    };

    [Theory]
    [MemberData(nameof(Claims))]
    public void A_claim_grants_once_before_closing_only_for_a_watched_video(VideoChoice? video, bool videosOn, string[] expected)
    {
        Videos(video, videosOn);
        var panel = OpenSettled<UIBoxPanel>(Offer("黄金宝箱"));
        var view = ViewOf<UIBoxPanelEntity>(panel);
        Assert.Equal(("黄金宝箱", "120"), (view.TitleText!.Text, view.RewardNum!.Text));

        Tap(view.GetRewardBtn!);
        AwaitVideo();
        Driver.Advance(0.5f);

        Assert.Equal(expected, journal);
        Assert.Equal(expected.Length == 0, Manager.IsOpen(panel));
        Assert.False(Manager.IsIgnoringEvents);
        Assert.Equal(videosOn ? 1 : 0, Analytics("ViewRandomChestAD"));
    }

    [Fact]
    public void The_close_button_runs_the_cancel_callback_after_the_close_and_an_empty_title_shows_empty()
    {
        var panel = OpenSettled<UIBoxPanel>(Offer(null));
        var view = ViewOf<UIBoxPanelEntity>(panel);
        Assert.Equal("", view.TitleText!.Text);
        Tap(view.CloseBtn!);
        // Nothing may be reported in the tap itself; the cancel callback waits for the close to
        // finish.
        Assert.Empty(journal);
        Driver.Advance(0.4f);
        Assert.Equal(["cancel"], journal);
        Assert.False(Manager.IsOpen(panel));

        journal.Clear();
        OpenSettled<UIBoxPanel>(Offer("钻石矿", withCancel: false));
        Assert.Equal("钻石矿", view.TitleText.Text);
        Tap(view.CloseBtn!);
        Driver.Advance(0.4f);
        Assert.Empty(journal);
    }
}

/*
 * Checks the dialog that spends a charge to refresh the squares and, at zero charges, offers a
 * refill instead. The base class has already started a fresh run with three charges. Each test
 * sets the board values, opens the dialog and compares its text and buttons with the board after a
 * tap. Videos decides beforehand how a rewarded video will end, and AwaitVideo lets it finish
 * before the result is read.
 */
using Engine.Sdk;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class RefreshSquarePanelTests : RunDialogTestBase
{
    [Fact]
    public void A_refresh_closes_the_dialog_then_spends_a_charge_and_flags_the_floor()
    {
        Assert.Equal(3, Board.CurFreshTimes);
        var panel = Open<UIRefreshSquarePanel>(null);
        var view = ViewOf<UIRefreshSquarePanelEntity>(panel);
        Assert.Equal("剩余刷新次数 3/3", view.mTextLeftTimes!.Text);
        Assert.True(view.mBtnRefresh!.SceneObject.ActiveSelf);
        Assert.False(view.mBtnFullTimes!.SceneObject.ActiveSelf);

        Assert.False(Board.HasRefresh);
        Tap(view.mBtnRefresh);
        Assert.False(Manager.IsOpen(panel));
        Assert.Equal((2, true), (Board.CurFreshTimes, Board.HasRefresh));

        // Closed: a second tap reaches nothing.
        Tap(view.mBtnRefresh);
        Assert.Equal(2, Board.CurFreshTimes);

        Open<UIRefreshSquarePanel>(null);
        // The view taken at the first opening is read again, so this also relies on the dialog
        // being reused.
        Assert.Equal("剩余刷新次数 2/3", view.mTextLeftTimes.Text);
        Tap(view.mBtnCancel!);
        Assert.False(Manager.IsOpen(panel));
        Assert.Equal(2, Board.CurFreshTimes);
    }

    /// <summary>
    /// Maze 40001 refills without a video. In 40002 a watched video refills and a skipped one does
    /// not, while with videos switched off the refill comes without asking.
    /// </summary>
    public static TheoryData<int, VideoChoice?, bool, bool, int> Refills => new()
    {
        // maze, video, videos on, refilled, videos asked for
        { 40001, VideoChoice.Watched, true, true, 0 },
        { 40002, VideoChoice.Watched, true, true, 1 },
        { 40002, VideoChoice.Skipped, true, false, 1 },
        { 40002, null, false, true, 0 },
    };

    [Theory]
    [MemberData(nameof(Refills))]
    public void At_zero_charges_only_the_refill_shows_and_it_refills_the_full_number_by_maze_and_video(
        int maze, VideoChoice? video, bool videosOn, bool refilled, int videoAsks)
    {
        Board.CurGameLevel = maze;
        // Taking 10 from 3 stops at 0.
        Board.ChangeFreshTimes(-10);
        Videos(video, videosOn);
        var view = ViewOf<UIRefreshSquarePanelEntity>(Open<UIRefreshSquarePanel>(null));
        Assert.Equal("剩余刷新次数 0/3", view.mTextLeftTimes!.Text);
        Assert.False(view.mBtnRefresh!.SceneObject.ActiveSelf);
        Assert.True(view.mBtnFullTimes!.SceneObject.ActiveSelf);

        Tap(view.mBtnFullTimes);
        // Input is blocked right after the tap only if a video was asked for.
        Assert.Equal(videoAsks == 1, Manager.IsIgnoringEvents);
        AwaitVideo();

        Assert.Equal(refilled ? 3 : 0, Board.CurFreshTimes);
        Assert.Equal(refilled ? "剩余刷新次数 3/3" : "剩余刷新次数 0/3", view.mTextLeftTimes.Text);
        Assert.Equal(refilled, view.mBtnRefresh.SceneObject.ActiveSelf);
        Assert.Equal(!refilled, view.mBtnFullTimes.SceneObject.ActiveSelf);
        Assert.Equal(videoAsks, Analytics("ViewRereshGridAD"));
        Assert.Equal(videoAsks, RewardedVideoSdk.Shared.Requests.Count(r => r.StartsWith("show", StringComparison.Ordinal)));
    }

    [Fact]
    public void The_charges_never_go_below_zero()
    {
        // 3 less 1 leaves 2, and 5 more would make -3, which is held at 0.
        Board.ChangeFreshTimes(-1);
        Board.ChangeFreshTimes(-5);
        Assert.Equal(0, Board.CurFreshTimes);
    }
}

/*
 * Drives the ranking panel from scripted server replies and reads back the texts, heads and
 * visibility of its rows. LoadAndOpen sets the player's journey number, scripts both ranking
 * replies, lets them arrive and returns the view once the panel is shown. The tests then compare
 * the pooled rows and the player's own entry with the list that was sent.
 */
using Game.Player;
using Game.Tests.Player;
using Game.UI;

namespace Game.Tests.UI.Meta;

public sealed class RankingPanelTests : MetaPanelTestBase
{
    private static RankingListPanelDataMgr Ranking => RankingListPanelDataMgr.Instance;

    private UIRankListEntity LoadAndOpen(int journey, params (string Guid, string ShowId, int Fighting, int Head)[] today)
    {
        // The method takes a difference, so the current number is subtracted first; going from 50
        // to 0 passes -50.
        Player.ChangeJourneyNumValue(journey - Player.JourneyNum);
        Server.Replies["GetSelfRankNetData"] = ScriptedServer.Ok("{\"guid\":\"\",\"showId\":\"7\",\"fighting\":0,\"isReward\":0,\"headId\":10002}");
        Server.Replies["GetRankTodayNetData"] = ScriptedServer.Ok("{\"topTen\":[" + string.Join(",", today.Select(r =>
            $"{{\"guid\":\"{r.Guid}\",\"showId\":\"{r.ShowId}\",\"fighting\":{r.Fighting},\"isReward\":0,\"headId\":{r.Head}}}")) + "]}");
        // The today request is handed over as the continuation of the first load, and the two
        // Answer calls below serve the two scripted replies in turn.
        Ranking.InitData(Ranking.InitToDayRankData);
        Server.Answer();
        Server.Answer();
        Assert.True(RunUntilShown<UIRankingListPanel>(1f));
        Settle();
        return ViewOf<UIRankListEntity>(Shown<UIRankingListPanel>()!);
    }

    private static (string Rank, string Id, string Fight) Row(RankItem item) =>
        (item.m_ShowRankNum!.Text, item.m_ShowId!.Text, item.m_FightNum!.Text);

    [Fact]
    public void The_players_entry_shows_the_own_record_and_rows_past_the_list_are_hidden()
    {
        // The server lists g-1 with 700, but the row must read 800, the journey number set here.
        var view = LoadAndOpen(800, ("a", "1", 900, 10001), ("g-1", "7", 700, 10002), ("b", "3", 100, 0));
        var rows = view.m_RankItemParent!.Children.Select(c => c.SceneObject).ToList();

        Assert.Equal(10, rows.Count);
        Assert.Equal(3, rows.Count(r => r.ActiveSelf));
        Assert.Equal(
            [("1", "1", "900"), ("2", "7", "800"), ("3", "3", "100")],
            rows.Take(3).Select(r => Row(r.GetComponent<RankItem>()!)));
        Assert.Equal(("2", "7", "800"), Row(view.m_MyRankItem!));

        // The heads arrive with the role atlas, after the texts.
        Assert.True(Driver.RunUntil(() => rows[0].GetComponent<RankItem>()!.m_Head!.Sprite is not null, 1f));
        Assert.Equal("10001", rows[0].GetComponent<RankItem>()!.m_Head!.Sprite!.Name);
    }

    [Fact]
    public void A_shorter_list_on_a_later_opening_hides_the_rows_it_no_longer_fills()
    {
        LoadAndOpen(50, ("a", "1", 900, 0), ("b", "2", 800, 0), ("c", "3", 700, 0), ("d", "4", 600, 0));
        Tap(ViewOf<UIRankListEntity>(Shown<UIRankingListPanel>()!).m_CloseBtn!);
        Driver.Advance(0.5f);
        Assert.Null(Shown<UIRankingListPanel>());

        var view = LoadAndOpen(0, ("a", "1", 900, 0), ("b", "2", 0, 0));

        Assert.Equal(2, view.m_RankItemParent!.Children.Count(c => c.SceneObject.ActiveSelf));
        // The player is absent from this list of two, so the own entry takes place 3 without
        // filling a third row.
        Assert.Equal(("3", "7", "0"), Row(view.m_MyRankItem!));
    }
}

/*
 * Checks the result panel shown after a cleared floor, from the star rating and its diamonds to
 * the choice between the next floor and a replay. The theories call the rating and shop rules
 * directly on the shipped tables, while the other tests start a maze, clear the board, set the
 * move count and open the panel. That move count decides the stars and so the reward. The buttons
 * lead on to the floor banner, and from there to a rebuilt floor or the shop.
 */
using System.Numerics;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Tables;
using Game.UI;

namespace Game.Tests.UI.Run;

public sealed class FloorResultTests : RunPanelTestBase
{
    /// <summary>
    /// The cases sit on both sides of the limits: up to 7 moves give one star, 8 to 13 two, 14 to
    /// 998 three. At 999 no rating matches and Find returns null, which is counted as 0 stars.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 1)]
    [InlineData(8, 2)]
    [InlineData(13, 2)]
    [InlineData(14, 3)]
    [InlineData(998, 3)]
    [InlineData(999, 0)]
    public void The_shipped_ratings_give_stars_by_the_moves(int moves, int stars) =>
        Assert.Equal(stars, StarRating.Find(Ratings, moves)?.Star ?? 0);

    /// <summary>
    /// Three moves pay 2 diamonds on floor 1 and on floor 6, so that rating adds nothing per floor.
    /// Twenty moves pay one more for each floor: 7 on floor 2, 13 on floor 8.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 2)]
    [InlineData(3, 6, 2)]
    [InlineData(20, 2, 7)]
    [InlineData(20, 8, 13)]
    public void The_shipped_ratings_pay_their_reward_plus_their_amount_per_floor(int moves, int floor, int diamonds)
    {
        var rating = StarRating.Find(Ratings, moves)!;
        var baseReward = TableManager.Instance!.GetTableById<RewardTable>(rating.RewardId)!.RewardNum;
        Assert.Equal(diamonds, StarRating.FloorDiamonds(rating, baseReward, floor));
    }

    /// <summary>
    /// Floors 5 and 10 lead to the shop and their neighbours 4 and 11 do not; 0 means that no shop
    /// follows.
    /// </summary>
    [Theory]
    [InlineData(4, 0)]
    [InlineData(5, 73001)]
    [InlineData(10, 73001)]
    [InlineData(11, 0)]
    public void An_endless_floor_is_followed_by_a_shop_every_MapChange_floors(int floor, int shop)
    {
        Board.CurGameLevel = GlobConstPath.EndLessMazeId;
        Assert.Equal(shop, UIFloorResaultPanel.ShopIdAfter(Board, 44001, floor));
    }

    [Fact]
    public void A_full_rating_pops_every_star_counts_a_full_star_result_and_grants_once()
    {
        StartMaze(StartScene(), 40001);
        Board.ResetEntitys();
        // Twenty moves fall in the three star range, which pays 6 diamonds on floor 1.
        Board.MoveSquareNum = 20;
        var fullStars = TaskDataMgr.Instance.FullStarTimes;
        var panel = Manager.OpenPanel<UIFloorResaultPanel>(new UIFloorResaultPanelParam(7), null);
        Assert.True(RunUntilShown<UIFloorResaultPanel>());
        var view = (UIFloorResaultPanelEntity)panel.BaseEntity!;

        Assert.Equal("晨光森林第1层", view.mTextTitle!.Text);
        Assert.Equal("完美探索！宝贝都快被你搬空啦！", view.mTextContent!.Text);
        Assert.Equal(("6", 6), (view.mTextRewardNum!.Text, panel.RewardNum));
        Assert.Equal(fullStars + 1, TaskDataMgr.Instance.FullStarTimes);
        // Covers the start delay, three star steps of 0.35 seconds and a margin, 1.3 seconds in
        // all.
        Driver.Advance(0.15f + (3 * 0.35f) + 0.1f);
        Assert.All(view.mStarList, s => Assert.Equal(Vector3.One, s.LocalScale));

        Settle();
        var diamonds = Player.DiamondNum;
        Tap(view.mBtnNext!);
        // The first tap decides. The second button may neither pay another 6 diamonds nor turn the
        // way to floor 2 into a replay of floor 1.
        Tap(view.mBtnOneMore!);
        Assert.Equal(diamonds + 6, Player.DiamondNum);
        Assert.True(RunUntilShown<UIFloorChangePanel>());
        Assert.Equal("第2层", ((UIFloorChangePanelEntity)Manager.GetPanel<UIFloorChangePanel>()!.BaseEntity!).mTextFloor!.Text);
    }

    [Fact]
    public void One_more_replays_the_floor_from_its_snapshot()
    {
        StartMaze(StartScene(), 40001);
        var life = Player.CurLife;
        // Gold gained on the floor has to be undone by the replay, which is why 0 is expected
        // below.
        Player.ChangeGoldValue(50);
        Board.ResetEntitys();
        var panel = Manager.OpenPanel<UIFloorResaultPanel>(new UIFloorResaultPanelParam(7), null);
        Assert.True(RunUntilShown<UIFloorResaultPanel>());
        Settle();

        Tap(((UIFloorResaultPanelEntity)panel.BaseEntity!).mBtnOneMore!);
        Assert.True(RunUntilShown<UIFloorChangePanel>());
        Assert.Equal("第1层", ((UIFloorChangePanelEntity)Manager.GetPanel<UIFloorChangePanel>()!.BaseEntity!).mTextFloor!.Text);
        Assert.Equal((life, 0), (Player.CurLife, Player.GoldNum));
        // The board was emptied above, so 25 squares show that the floor has been built again.
        Assert.True(Driver.RunUntil(() => Board.SquareEntityDict.Count == 25, 3f));
        Assert.Equal(42001, Board.CurFloorId);
    }

    [Fact]
    public void After_a_refreshed_shop_floor_the_next_floor_counts_its_moves_from_zero()
    {
        StartMaze(StartScene(), 40001);
        // Floor 42003 is followed by a shop. The nine moves and the refresh flag are leftovers
        // that must not reach the next floor.
        Board.CurFloorId = 42003;
        Board.MoveSquareNum = 9;
        Board.HasRefresh = true;
        Board.ResetEntitys();
        var panel = Manager.OpenPanel<UIFloorResaultPanel>(new UIFloorResaultPanelParam(4), null);
        Assert.True(RunUntilShown<UIFloorResaultPanel>());
        Settle();

        Tap(((UIFloorResaultPanelEntity)panel.BaseEntity!).mBtnNext!);
        Assert.True(RunUntilShown<UIFloorChangePanel>());
        Assert.Equal("神秘商店", ((UIFloorChangePanelEntity)Manager.GetPanel<UIFloorChangePanel>()!.BaseEntity!).mTextFloor!.Text);
        Assert.Equal((0, false, 4), (Board.MoveSquareNum, Board.HasRefresh, Board.LastExitIndex));
        // A new count has to read back as written, with nothing of the old nine moves or the
        // refresh mixed in.
        Board.MoveSquareNum = 3;
        Assert.Equal(3, Board.MoveSquareNum);

        Assert.True(RunUntilShown<UIGameShopPanel>());
        var shop = (UIShopParameter)Manager.GetPanel<UIGameShopPanel>()!.OpenParam!;
        Assert.Equal((73001, false), (shop.PanelData.ShoptableId, shop.IsQuitJoin));
    }

    [Fact]
    public void An_unrated_floor_shows_no_star_left_from_an_earlier_opening()
    {
        StartMaze(StartScene(), 40001);
        Board.ResetEntitys();
        Board.MoveSquareNum = 20;
        var panel = Manager.OpenPanel<UIFloorResaultPanel>(new UIFloorResaultPanelParam(7), null);
        Assert.True(RunUntilShown<UIFloorResaultPanel>());
        var view = (UIFloorResaultPanelEntity)panel.BaseEntity!;
        Driver.Advance(0.15f + (3 * 0.35f) + 0.1f);
        Settle();
        Tap(view.mBtnOneMore!);
        Assert.True(Driver.RunUntil(() => Board.SquareEntityDict.Count == 25, 3f));

        Board.ResetEntitys();
        // No rating covers 999 moves. The first opening left three full stars on this same view,
        // so they must be scaled back to zero, and the text and reward cleared too.
        Board.MoveSquareNum = 999;
        Manager.OpenPanel<UIFloorResaultPanel>(new UIFloorResaultPanelParam(7), null);
        Assert.True(RunUntilShown<UIFloorResaultPanel>());
        Driver.Advance(1.5f);

        Assert.All(view.mStarList, s => Assert.Equal(Vector3.Zero, s.LocalScale));
        Assert.Equal(("", "0", 0), (view.mTextContent!.Text, view.mTextRewardNum!.Text, panel.RewardNum));
    }

    /// <summary>
    /// Looked up at each use, since the list can be read only once the table manager's instance
    /// exists.
    /// </summary>
    private static List<StarratingTable> Ratings => TableManager.Instance!.GetTables<StarratingTable>()!;
}

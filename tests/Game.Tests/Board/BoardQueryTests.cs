/*
 * Pins down the board's queries on a full 5 by 5 board, where a square's index is row times 5 plus
 * column and row 0 is at the top. The constructor puts the hero on 0 and gold on the other
 * squares; a test then clicks squares to use them up, or edits the dictionary and lists directly.
 * Several queries hand out a list that the board keeps and refills, so the tests check the
 * identity of lists as well as their contents. The order of results is part of what is checked.
 */
using Game.Board;
using Game.Core;

namespace Game.Tests.Board;

public sealed class BoardQueryTests : BoardTestBase
{
    /// <summary>
    /// Runs for each test case, after the base constructor has built the board.
    /// </summary>
    public BoardQueryTests()
    {
        StartOn(0);
        for (var i = 1; i < 25; i++)
        {
            PutCream(GlobalEnum.EntityType.Gold, i);
        }
    }

    /// <summary>
    /// The block is a square with the start as one corner, reaching towards the farther sides of
    /// the board. From 12 it is 3 by 3: down to 22, right to 24, up to 14 and left to 12. From 3 it
    /// is 4 by 4 and runs left first. The start comes both first and last.
    /// </summary>
    [Theory]
    [InlineData(12, new[] { 12, 17, 22, 23, 24, 19, 14, 13, 12 })]
    [InlineData(0, new[] { 0, 5, 10, 15, 20, 21, 22, 23, 24, 19, 14, 9, 4, 3, 2, 1, 0 })]
    [InlineData(3, new[] { 3, 2, 1, 0, 5, 10, 15, 16, 17, 18, 13, 8, 3 })]
    [InlineData(15, new[] { 15, 16, 17, 18, 13, 8, 3, 2, 1, 0, 5, 10, 15 })]
    [InlineData(18, new[] { 18, 17, 16, 15, 10, 5, 0, 1, 2, 3, 8, 13, 18 })]
    [InlineData(24, new[] { 24, 23, 22, 21, 20, 15, 10, 5, 0, 1, 2, 3, 4, 9, 14, 19, 24 })]
    public void The_border_walk_follows_the_block_from_its_corner(int start, int[] walk) =>
        Assert.Equal(walk, Board.GetBackWordEntities(start).Select(e => e.Index));

    [Fact]
    public void Every_square_walks_9_13_or_17_squares_and_the_walk_reuses_one_list()
    {
        // A block of side n gives 4 * (n - 1) + 1 entries: 9, 13 or 17 for sides 3, 4 and 5. The
        // side is the smaller of the longest reach along the row and along the column, plus one.
        // Square 7 reaches 2 across and 3 down, so its side is 3 and its walk 9.
        int[] lengths = [17, 13, 9, 13, 17, 13, 13, 9, 13, 13, 9, 9, 9, 9, 9, 13, 13, 9, 13, 13, 17, 13, 9, 13, 17];
        for (var i = 0; i < 25; i++)
        {
            var walk = Board.GetBackWordEntities(i);
            Assert.Equal(lengths[i], walk.Count);
            Assert.Equal(i, walk[0].Index);
            Assert.Equal(i, walk[^1].Index);
        }

        var first = Board.GetBackWordEntities(12);
        var second = Board.GetBackWordEntities(0);
        Assert.Same(first, second);
        // The first result now holds the second walk, 17 entries instead of 9. A caller that needs
        // a walk later must copy it before asking again.
        Assert.Equal(17, first.Count);
    }

    /// <summary>
    /// The -1 stands for a null result. Right of 4 and left of 5 are the cases where plain index
    /// arithmetic would wrap into the neighbouring row; 2 up and 22 down leave the board at -3 and
    /// 27.
    /// </summary>
    [Theory]
    [InlineData(4, GlobalEnum.DirectType.Right, -1)]
    [InlineData(5, GlobalEnum.DirectType.Left, -1)]
    [InlineData(12, GlobalEnum.DirectType.None, 12)]
    [InlineData(12, GlobalEnum.DirectType.Up, 7)]
    [InlineData(12, GlobalEnum.DirectType.Down, 17)]
    [InlineData(2, GlobalEnum.DirectType.Up, -1)]
    [InlineData(22, GlobalEnum.DirectType.Down, -1)]
    public void Offsets_stay_on_the_board(int index, GlobalEnum.DirectType direction, int expected) =>
        Assert.Equal(expected, Board.GetOffsetEntityByIndex(index, direction, 1)?.Index ?? -1);

    /// <summary>
    /// Mode 1 gives the row, 0 and 2 the column. The square itself is left out and the rest come in
    /// ascending order.
    /// </summary>
    [Theory]
    [InlineData(12, 1, new[] { 10, 11, 13, 14 })]
    [InlineData(12, 0, new[] { 2, 7, 17, 22 })]
    [InlineData(0, 1, new[] { 1, 2, 3, 4 })]
    [InlineData(24, 0, new[] { 4, 9, 14, 19 })]
    [InlineData(24, 2, new[] { 4, 9, 14, 19 })]
    public void Rows_and_columns_give_the_four_other_squares(int index, int mode, int[] expected) =>
        Assert.Equal(expected, Board.GetRowOrClownEntities(index, mode).Select(e => e.Index));

    /// <summary>
    /// Rows and columns share one list, so even a query of the other kind overwrites an earlier
    /// result.
    /// </summary>
    [Fact]
    public void A_second_row_or_column_query_refills_the_shared_list()
    {
        var row = Board.GetRowOrClownEntities(12, 1);
        var column = Board.GetRowOrClownEntities(0, 0);

        Assert.Same(row, column);
        Assert.Equal([5, 10, 15, 20], column.Select(e => e.Index));
    }

    [Fact]
    public void Used_up_squares_are_listed_by_shown_or_hidden_without_the_heros()
    {
        // Two clicks take the hero from 0 over 1 to 2, which leaves 0 and 1 used up behind it.
        ClickSquare(1);
        ClickSquare(2);
        Driver.Advance(0.2f);

        var shown = Board.GetToEmptyEntities();
        // Used-up squares start out hidden, so the shown list is empty while the other one holds
        // both.
        Assert.Empty(shown);
        Assert.Equal([0, 1], Board.GetToEmptyEntitiesNoShow().Select(e => e.Index));
        Assert.Same(shown, Board.ToEmptyEntityList);
        Assert.DoesNotContain(Board.GetToEmptyEntitiesNoShow(), e => e.Index == Board.PlayerIndex);

        // The refresh brings the hidden squares back into view; after the time advanced below they
        // are in the shown list and can be clicked again, yet still count as used up.
        Board.ReFreshToEmptyEntitys();
        Driver.Advance(0.3f);
        Assert.Equal([0, 1], Board.GetToEmptyEntities().Select(e => e.Index));
        Assert.True(Board.GetEntityByIndex(1)!.CanClick);
        Assert.True(Board.GetEntityByIndex(1)!.HasToEmpty);
    }

    [Fact]
    public void Collectible_lists_lose_their_used_up_entries_for_good()
    {
        // Put does not enter creams in the lists by kind, so the test fills the gold list itself
        // with the 24 on the board.
        Board.GoldEntityList.AddRange(Board.SquareEntityDict.Values.OfType<CreamEntity>());
        ClickSquare(1);

        Assert.Null(Board.GetCreamEntityByType(GlobalEnum.EntityType.Monster));
        // The query removes used-up entries from the board's own list and returns that list: 24
        // less the clicked one is 23. For a kind with no list of creams, such as Monster, it
        // returns null.
        var golds = Board.GetCreamEntityByType(GlobalEnum.EntityType.Gold)!;
        Assert.Same(Board.GoldEntityList, golds);
        Assert.DoesNotContain(golds, g => g.Index == 1);
        Assert.Equal(23, golds.Count);
    }

    [Fact]
    public void The_teleport_candidates_are_fresh_collectibles_by_kind_then_the_shown_used_up_squares()
    {
        // The lists are filled in another order than the expected one, so the result shows the
        // query's own order: attack, life, gold, shadow.
        Board.ShadowEntityList.Add(PutCream(GlobalEnum.EntityType.Shadow, 3));
        Board.GoldEntityList.Add((CreamEntity)Board.GetEntityByIndex(1)!);
        Board.GoldEntityList.Add((CreamEntity)Board.GetEntityByIndex(4)!);
        Board.LifeEntityList.Add(PutCream(GlobalEnum.EntityType.Life, 5));
        Board.AtkEntityList.Add(PutCream(GlobalEnum.EntityType.Atk, 6));
        ClickSquare(1);
        ClickSquare(2);
        Board.ReFreshToEmptyEntitys();
        Driver.Advance(0.3f);

        var candidates = Board.GetCreamAndEmptyEntity();

        // Attack 6, life 5, gold 4, shadow 3, then the used-up 0 and 1. Square 1 was in the gold
        // list too but appears once, as a used-up square.
        Assert.Equal([6, 5, 4, 3, 0, 1], candidates.Select(e => e.Index));
        // A new list, so changing the candidates leaves the board's list of used-up squares alone.
        Assert.NotSame(Board.ToEmptyEntityList, candidates);
        Assert.DoesNotContain(Board.GoldEntityList, g => g.Index == 1);
    }

    /// <summary>
    /// The squares one step away without crossing a row's end: 4 has 3 and 9 but not 5. Corners
    /// have two, edges three and inner squares four.
    /// </summary>
    public static TheoryData<int, int[]> Neighbours => new()
    {
        { 0, [1, 5] },
        { 1, [0, 2, 6] },
        { 2, [1, 3, 7] },
        { 3, [2, 4, 8] },
        { 4, [3, 9] },
        { 5, [0, 6, 10] },
        { 6, [1, 5, 7, 11] },
        { 7, [2, 6, 8, 12] },
        { 8, [3, 7, 9, 13] },
        { 9, [4, 8, 14] },
        { 10, [5, 11, 15] },
        { 11, [6, 10, 12, 16] },
        { 12, [7, 11, 13, 17] },
        { 13, [8, 12, 14, 18] },
        { 14, [9, 13, 19] },
        { 15, [10, 16, 20] },
        { 16, [11, 15, 17, 21] },
        { 17, [12, 16, 18, 22] },
        { 18, [13, 17, 19, 23] },
        { 19, [14, 18, 24] },
        { 20, [15, 21] },
        { 21, [16, 20, 22] },
        { 22, [17, 21, 23] },
        { 23, [18, 22, 24] },
        { 24, [19, 23] },
    };

    [Theory]
    [MemberData(nameof(Neighbours))]
    public void Only_a_fresh_square_above_below_or_beside_in_the_row_frees_the_hero(int square, int[] neighbours)
    {
        // Replaces the hero's start, so that all 25 squares hold something fresh.
        PutCream(GlobalEnum.EntityType.Gold, 0);
        // A copy taken before the clear; it supplies the entities that are put back one at a time.
        var all = Board.SquareEntityDict.ToDictionary();
        Board.SquareEntityDict.Clear();
        Board.SquareEntityDict[square] = all[square];
        Assert.True(Board.IsPlayerNotWayMove(square));

        for (var other = 0; other < 25; other++)
        {
            if (other == square)
            {
                continue;
            }

            Board.SquareEntityDict[other] = all[other];
            Assert.Equal(!neighbours.Contains(other), Board.IsPlayerNotWayMove(square));
            // Taken out again so that each pass tests one pair of squares and nothing else.
            Board.SquareEntityDict.Remove(other);
        }
    }

    [Fact]
    public void A_hero_with_no_fresh_neighbour_is_stuck_except_on_the_exit()
    {
        Assert.False(Board.IsPlayerNotWayMove(0));
        ClickSquare(1);
        ClickSquare(6);
        ClickSquare(5);
        // From 5 the squares 0 and 6 are used up, but 10 below is still fresh.
        Assert.False(Board.IsPlayerNotWayMove(5));
        ClickSquare(0);
        // Both neighbours of 0, the squares 1 and 5, have been used up by now.
        Assert.True(Board.IsPlayerNotWayMove(0));

        // Only the kind of square 0 changes; its neighbours stay used up, so the exit itself makes
        // the difference.
        Board.SquareEntityDict[0] = new ExitEntity(0);
        Assert.False(Board.IsPlayerNotWayMove(0));
    }

    /// <summary>
    /// The first index beyond each end of 0 to 24: the lookup gives null and does not throw.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(25)]
    public void Squares_off_the_board_hold_nothing(int index) => Assert.Null(Board.GetEntityByIndex(index));
}

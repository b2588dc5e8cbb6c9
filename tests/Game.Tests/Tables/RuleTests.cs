/*
 * Checks the rule helpers that turn table rows into game results: drops, star ratings,
 * endless-maze rows, floor counts, reward bags, ranking brackets, achievement chains and sign-in
 * rows. The rows are built in the tests, and rolls, ranks and move counts go in as plain
 * arguments, so the border values can be hit exactly. Only the count test draws from a generator,
 * and it checks ranges instead of single values. Where bad data is meant to be reported, the
 * message is declared with Faults.Expect before the call that logs it, and the captured log is
 * read afterwards.
 */
using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Testing;
using Game.Core;
using Game.Tables;

namespace Game.Tests.Tables;

public class RuleTests
{
    /// <summary>
    /// The rolls sit in pairs around the borders: 29 is still life and 30 is already attack, 59 is
    /// attack and 60 is gold. An upper bound is therefore outside its own range.
    /// </summary>
    [Theory]
    [InlineData(0, GlobalEnum.ResourcrIdType.Life, 5)]
    [InlineData(29, GlobalEnum.ResourcrIdType.Life, 5)]
    [InlineData(30, GlobalEnum.ResourcrIdType.Atk, 2)]
    [InlineData(59, GlobalEnum.ResourcrIdType.Atk, 2)]
    [InlineData(60, GlobalEnum.ResourcrIdType.Gold, 9)]
    [InlineData(99, GlobalEnum.ResourcrIdType.Gold, 9)]
    public void A_drop_follows_the_roll(int roll, GlobalEnum.ResourcrIdType item, int value)
    {
        // Gold has an amount but no rate here; it is what remains when a roll is below neither 30
        // nor 60.
        var group = new DropGroupTable { DropHP = 5, DropAtk = 2, DropGold = 9, DropHPRate = [0, 30], DropAtkRate = [30, 60] };

        Assert.Equal(new DropRoll(item, value), DropRoll.For(group, roll));
    }

    [Fact]
    public void Only_the_upper_bound_of_the_life_rate_counts_and_minus_one_turns_it_off()
    {
        // Roll 5 lies below the range's start of 20 and still gives life, so the first number does
        // not act as a lower bound.
        Assert.Equal(GlobalEnum.ResourcrIdType.Life, DropRoll.For(new DropGroupTable { DropHPRate = [20, 50] }, 5).Item);
        // With -1 in first place both ranges are off; otherwise roll 0 would be below 100 and give
        // life.
        Assert.Equal(GlobalEnum.ResourcrIdType.Gold, DropRoll.For(new DropGroupTable { DropHPRate = [-1, 100], DropAtkRate = [-1, 100] }, 0).Item);
        // A row with no rates set also ends at gold.
        Assert.Equal(GlobalEnum.ResourcrIdType.Gold, DropRoll.For(new DropGroupTable(), 0).Item);
    }

    /// <summary>
    /// The limit itself is too many moves: 25 is below 26 and earns three stars, while 26 matches
    /// no row and gives null, read here as 0.
    /// </summary>
    [Theory]
    [InlineData(8, 1)]
    [InlineData(15, 2)]
    [InlineData(25, 3)]
    [InlineData(26, 0)]
    public void A_floor_rates_by_the_first_row_in_star_order_whose_limit_is_above_the_moves(int moves, int stars)
    {
        // The rows are out of star order on purpose. Taken as listed, 8 moves would meet the
        // three-star row first, since 8 is below 26, and the expected single star would not come
        // out.
        StarratingTable[] rows =
        [
            new() { Id = 3, Star = 3, GridNum = 26 },
            new() { Id = 1, Star = 1, GridNum = 10 },
            new() { Id = 2, Star = 2, GridNum = 20 },
        ];

        Assert.Equal(stars, StarRating.Find(rows, moves)?.Star ?? 0);
    }

    /// <summary>
    /// Worked out: 10 from the reward row plus 2 for each of 3 floors makes 16.
    /// </summary>
    [Fact]
    public void A_rated_floor_pays_its_reward_row_plus_its_amount_per_floor() =>
        Assert.Equal(16, StarRating.FloorDiamonds(new StarratingTable { RewardNum = 2 }, 10, 3));

    [Fact]
    public void The_endless_maze_walks_its_rows_and_comes_back_to_the_first()
    {
        var row = new UnlimitedLevelTable { MapChange = 5, ShopId = 73001, HpAdd = 2, AtkAdd = 1, RewardNum = 3 };
        int[] floors = [1, 4, 5, 9, 10, 14, 15, 20, 40];
        // With MapChange 5 and three rows, floor / 5 gives the index while it is below 3: floor 9
        // gives 1, floor 14 gives 2. From floor 15 on the result stays 0. It does not cycle, as
        // floor 20 would then give 4 % 3 = 1.
        int[] rows = [0, 0, 1, 1, 2, 2, 0, 0, 0];

        Assert.Equal(rows, floors.Select(n => EndlessRows.NextRowIndex(n, row, 3)));
        Assert.Equal([5, 10, 15, 20], Enumerable.Range(1, 20).Where(n => row.IsShopAfter(n)));
        // The additions grow with the floor count: 10 + 2 * 10 = 30 health, 3 + 1 * 10 = 13
        // attack, and 7 * 3 = 21 diamonds.
        Assert.Equal((30, 13, 21), (row.MonsterHp(10, 10), row.MonsterAtk(3, 10), row.SettlementDiamonds(7)));
        // Floor 5 is a multiple of MapChange, but without a ShopId there is no shop to show.
        Assert.False(new UnlimitedLevelTable { MapChange = 5 }.IsShopAfter(5));

        // A MapChange of 0 is bad data; it reads as one floor per row instead of dividing by zero.
        Assert.Equal(2, EndlessRows.NextRowIndex(2, new UnlimitedLevelTable(), 3));
    }

    [Fact]
    public void Counts_draw_from_a_range_take_a_single_entry_exactly_and_never_exceed_the_free_squares()
    {
        var rng = new Rng(7);

        for (var i = 0; i < 50; i++)
        {
            // InRange includes both its ends, so a range of [2, 5] yields 2, 3 or 4 and never 5.
            Assert.InRange(FloorRules.RollCount([2, 5], 20, rng), 2, 4);
            // Three free squares cap the draw: a 4 may not come through.
            Assert.InRange(FloorRules.RollCount([2, 5], 3, rng), 2, 3);
        }

        // A single entry is the count itself, still capped by the free squares; an empty list or a
        // full floor gives 0.
        Assert.Equal(2, FloorRules.RollCount([2], 20, rng));
        Assert.Equal(1, FloorRules.RollCount([2], 1, rng));
        Assert.Equal(0, FloorRules.RollCount([], 20, rng));
        Assert.Equal(0, FloorRules.RollCount([3, 6], 0, rng));
    }

    /// <summary>
    /// Columns are rewards, intervals, roll and expected reward. An interval holds its lower bound
    /// but not its upper: roll 30 belongs to [30, 100], and 99 misses [90, 99], which gives 0.
    /// Where intervals overlap, as [0, 50] and [0, 100] do at roll 49, the earlier one wins.
    /// </summary>
    public static TheoryData<int[], int[][], int, int> BagCases => new()
    {
        { [1, 2], [[0, 30], [30, 100]], 0, 1 },
        { [1, 2], [[0, 30], [30, 100]], 29, 1 },
        { [1, 2], [[0, 30], [30, 100]], 30, 2 },
        { [1, 2], [[0, 30], [30, 100]], 99, 2 },
        { [1, 2], [[0, 50], [0, 100]], 49, 1 },
        { [1, 2], [[0, 50], [0, 100]], 50, 2 },
        { [1], [[90, 99]], 99, 0 },
        { [1], [[90, 99]], 90, 1 },
    };

    [Theory]
    [MemberData(nameof(BagCases))]
    public void A_bag_gives_the_first_reward_whose_interval_holds_the_roll(int[] rewards, int[][] intervals, int roll, int expected)
    {
        // RateId is matched with RewardId by position, so the test relies on the dictionary
        // handing back its keys in the order they were added.
        var rates = intervals.Select((r, i) => new RateTable { Id = 100 + i, Rate = r }).ToDictionary(r => r.Id);
        var bag = new RewardBagTable { RewardId = rewards, RateId = rates.Keys.ToArray() };

        Assert.Equal(expected, BagDraw.Draw(bag, roll, id => rates.GetValueOrDefault(id)));
    }

    [Fact]
    public void A_bag_with_mismatched_lists_gives_nothing_and_a_bad_interval_is_skipped()
    {
        Faults.Expect("TurntableTable 概率区间长度不对");
        Faults.Expect("表数据出错。");
        var rates = new Dictionary<int, RateTable>
        {
            [1] = new() { Id = 1, Rate = [0, 50, 70] },
            [2] = new() { Id = 2, Rate = [0, 100] },
        };
        using var cap = Log.Capture();

        // Two rewards against three rate ids cannot be paired, so the whole bag is refused, even
        // though roll 10 fits an interval.
        Assert.Equal(0, BagDraw.Draw(new RewardBagTable { RewardId = [7, 8], RateId = [1, 2, 2] }, 10, id => rates.GetValueOrDefault(id)));
        Assert.True(cap.Contains("表数据出错。"));
        // Rate 1 has three numbers instead of two. It is reported and passed over, and the draw
        // goes on to rate 2, where roll 10 lies in [0, 100] and gives reward 8.
        Assert.Equal(8, BagDraw.Draw(new RewardBagTable { RewardId = [7, 8], RateId = [1, 2] }, 10, id => rates.GetValueOrDefault(id)));
        Assert.True(cap.Contains("TurntableTable 概率区间长度不对"));
        // An empty bag has no first reward, and the answer is 0 instead of an exception.
        Assert.Equal(0, BagDraw.First(new RewardBagTable()));
    }

    [Fact]
    public void A_rank_falls_in_the_first_bracket_above_its_lower_bound_and_up_to_its_upper()
    {
        RankingTable[] rows =
        [
            new() { Id = 1, CombatRanking = [0, 1], CombatReward = [71001], CombatRewardNum = [-1] },
            new() { Id = 2, CombatRanking = [1, 3], CombatReward = [71002, 71003], CombatRewardNum = [5, -1] },
        ];

        // Here the lower bound is outside and the upper one inside, the reverse of the drop and
        // bag intervals. Rank 1 fits (0, 1], ranks 2 and 3 fit (1, 3], and ranks 0 and 4 fit no
        // bracket.
        Assert.Equal([0, 1, 2, 2, 0], new[] { 0, 1, 2, 3, 4 }.Select(r => RankBrackets.Find(rows, r)?.Id ?? 0));
        // Rewards and amounts are paired by position, and an amount of -1 is handed on unchanged.
        Assert.Equal([(71002, 5), (71003, -1)], RankBrackets.Rewards(rows[1]));
    }

    /// <summary>
    /// The first reward has its amount of 3 and is kept; the second has none, so it is dropped and
    /// an error names the row's Id.
    /// </summary>
    [Fact]
    public void A_bracket_with_fewer_amounts_than_rewards_leaves_the_rest_out()
    {
        Faults.Expect("RankingTable 奖励数量缺失 Id：9");
        using var cap = Log.Capture();

        var rewards = RankBrackets.Rewards(new RankingTable { Id = 9, CombatRanking = [0, 1], CombatReward = [1, 2], CombatRewardNum = [3] });

        Assert.Equal([(1, 3)], rewards);
        Assert.True(cap.ContainsFragment("RankingTable", LogLevel.Error));
    }

    [Fact]
    public void Each_chain_offers_its_first_unclaimed_achievement()
    {
        // NextTask links the rows into three chains: 1 to 2 to 3, 4 to 5, and 6 alone.
        AchieveTaskTable[] rows =
        [
            new() { Id = 1, TaskType = 2, NextTask = 2 },
            new() { Id = 2, TaskType = 2, NextTask = 3 },
            new() { Id = 3, TaskType = 2 },
            new() { Id = 4, TaskType = 8, NextTask = 5 },
            new() { Id = 5, TaskType = 8 },
            new() { Id = 6, TaskType = 9 },
        ];

        Assert.Equal([1, 4, 6], AchievementChains.OpenAchievements(rows, []));
        Assert.Equal([2, 4, 6], AchievementChains.OpenAchievements(rows, [1]));
        // Claiming 1 and 2 moves the first chain on to 3, and claiming 4 moves the second to 5.
        // The chain of 6 is finished and adds nothing.
        Assert.Equal([3, 5], AchievementChains.OpenAchievements(rows, [1, 2, 4, 6]));
        Assert.Empty(AchievementChains.OpenAchievements(rows, [1, 2, 3, 4, 5, 6]));
    }

    [Fact]
    public void Sign_in_rows_are_taken_by_position()
    {
        // The Ids are neither in order nor near the day numbers, so a lookup by Id could not pass.
        // One day signed picks index 1, the second row, and two days run past the end and give
        // null.
        SignTable[] rows = [new() { Id = 9, RewardId = 1 }, new() { Id = 3, RewardId = 2 }];

        Assert.Equal(2, SignInRows.ForDaysSigned(rows, 1)!.RewardId);
        Assert.Null(SignInRows.ForDaysSigned(rows, 2));
    }
}

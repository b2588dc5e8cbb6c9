/*
 * Checks the rows that pay the player: rewards, bags, rates, star ratings, mall, sign-in, ranking,
 * daily tasks and achievements. Most rules are references by id, looked up through the GameContent
 * fixture, or number pairs that must rise. Two tests go further: one tries each roll against the
 * hostess bags, the other reads the achievement rows in table order, because neighbouring rows
 * form the chains. Findings are collected in Problems and reported together at the end of each
 * test.
 */
using Game.Tables;

namespace Game.Tests.Content;

public class ProgressionContentTests(GameContent content) : IClassFixture<GameContent>
{
    private const int SkillReward = 2;

    [Fact]
    public void Rewards_and_bags_name_rows_that_exist()
    {
        var problems = new Problems();
        foreach (var reward in content.All<RewardTable>())
        {
            problems.Check(reward.Type is >= 1 and <= 3, $"reward {reward.Id}: type {reward.Type}");
            // TypeId is looked up as a skill just for rewards of this type; for the other types it
            // isn't checked here.
            problems.Check(reward.Type != SkillReward || content.All<SkillTable>().Exists(s => s.Id == reward.TypeId && !s.IsMonster), $"reward {reward.Id}: skill {reward.TypeId}");
            problems.Check(!string.IsNullOrEmpty(reward.Path), $"reward {reward.Id}: no icon");
        }

        foreach (var bag in content.All<RewardBagTable>())
        {
            // A bag with no rewards or rates passes these two lines. Bags used by a hostess meet
            // stricter rules in the next test.
            problems.Check(bag.RewardId.All(content.Has<RewardTable>), $"bag {bag.Id}: rewards");
            problems.Check(bag.RateId.All(content.Has<RateTable>), $"bag {bag.Id}: rates");
        }

        foreach (var rate in content.All<RateTable>())
        {
            problems.Check(rate.Rate.Count == 2 && rate.Rate[0] < rate.Rate[1], $"rate {rate.Id}: [{string.Join(", ", rate.Rate)}]");
        }

        var rated = content.All<StarratingTable>();
        problems.Check(rated.Count > 0, "no star ratings");
        foreach (var rating in rated)
        {
            problems.Check(content.Has<RewardTable>(rating.RewardId), $"rating {rating.Id}: reward {rating.RewardId}");
        }

        var byStar = rated.OrderBy(r => r.Star).ToList();
        // Sorted by Star, GridNum may stay equal but must not fall: 5, 10, 10 passes and 5, 12, 10
        // is reported.
        problems.Check(byStar.Select(r => r.GridNum).SequenceEqual(byStar.Select(r => r.GridNum).Order()), "ratings: more stars need more squares moved");
        // The smallest GridNum that passes for the highest rating is SquareCount itself. The count
        // test keeps byStar[^1] from throwing on an empty table.
        problems.Check(byStar.Count > 0 && byStar[^1].GridNum > FloorRules.SquareCount - 1, "ratings: the last one must cover every reachable move count");
        problems.AssertNone();
    }

    [Fact]
    public void Every_hostess_bag_gives_something_for_every_roll()
    {
        // Collects the bags from normal and endless floors, drops 0, which stands for no bag, and
        // keeps each id once.
        var hostessBags = content.All<GameLevelTable>().Select(l => l.NPCReward)
            .Concat(content.All<UnlimitedLevelTable>().Select(l => l.NPCReward))
            .Where(id => id != 0).Distinct();
        var problems = new Problems();
        foreach (var bagId in hostessBags)
        {
            // Get throws on an unknown bag id, which ends the test before the collected problems
            // are shown.
            var bag = content.Get<RewardBagTable>(bagId);
            problems.Check(bag.RateId.Count == bag.RewardId.Count && bag.RewardId.Count > 0, $"bag {bagId}: RateId and RewardId differ in length");
            // Rolls run from 0 to 99. One rate containing the roll is enough, and overlaps aren't
            // reported. A rate id without a row yields null, which counts as not covering, so it
            // shows up as a gap.
            for (var roll = 0; roll < 100; roll++)
            {
                var covered = bag.RateId.Any(id => content.All<RateTable>().Find(r => r.Id == id)?.Contains(roll) == true);
                problems.Check(covered, $"bag {bagId}: a roll of {roll} gives nothing");
            }
        }

        problems.AssertNone();
    }

    [Fact]
    public void Shop_sign_in_and_ranking_pay_rows_that_exist()
    {
        var problems = new Problems();
        foreach (var good in content.All<MallTable>())
        {
            var reward = content.All<RewardTable>().Find(r => r.Id == good.RewardId);
            // Mall goods must pay a reward of type 1 with a positive amount, so an existing row of
            // another type is still a problem.
            problems.Check(reward is not null && reward.Type == 1 && reward.RewardNum > 0, $"mall {good.Id}: reward {good.RewardId}");
            problems.Check(good.NeedAD >= 1 && good.Limit >= 1, $"mall {good.Id}: videos and limit");
        }

        foreach (var day in content.All<SignTable>())
        {
            problems.Check(content.Has<RewardTable>(day.RewardId), $"sign-in {day.Id}: reward {day.RewardId}");
        }

        foreach (var bracket in content.All<RankingTable>())
        {
            problems.Check(bracket.CombatRanking.Count == 2 && bracket.CombatRanking[0] < bracket.CombatRanking[1], $"ranking {bracket.Id}: bracket");
            // There may be more amounts than rewards but not fewer: two rewards need at least two
            // amounts.
            problems.Check(bracket.CombatRewardNum.Count >= bracket.CombatReward.Count, $"ranking {bracket.Id}: amounts");
            problems.Check(bracket.CombatReward.All(content.Has<RewardTable>), $"ranking {bracket.Id}: rewards");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Daily_tasks_count_kinds_that_advance_and_each_kind_once()
    {
        // Kind 8 is absent from the list, so a daily task of that kind is reported.
        int[] counted = [1, 2, 3, 4, 5, 6, 7, 9];
        int[] countedMonsters = [30019, 30045];
        var problems = new Problems();
        var tasks = content.All<DailyTaskTable>();
        foreach (var task in tasks)
        {
            problems.Check(counted.Contains(task.DailyType), $"daily {task.Id}: kind {task.DailyType} never advances");
            // Kind 7 must name one of the two counted monsters, and that monster must exist. Other
            // kinds must leave IdNum at 0, so kind 3 with 30019 is reported.
            problems.Check(task.DailyType == 7 ? countedMonsters.Contains(task.IdNum) && content.Has<MonsterTable>(task.IdNum) : task.IdNum == 0, $"daily {task.Id}: IdNum {task.IdNum}");
            problems.Check(task.Num >= 1 && !string.IsNullOrEmpty(task.Describe), $"daily {task.Id}: target and text");
            problems.Check(content.Has<RewardTable>(task.RewardId), $"daily {task.Id}: reward {task.RewardId}");
        }

        // Only the first task of a kind and monster ever advances.
        foreach (var twice in tasks.GroupBy(t => (t.DailyType, t.IdNum)).Where(g => g.Count() > 1))
        {
            // The key is the pair of kind and IdNum, so two tasks of kind 7 may stand side by side
            // if they name different monsters.
            problems.Check(false, $"daily tasks {string.Join(", ", twice.Select(t => t.Id))} count the same thing");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Achievements_form_chains_of_consecutive_rows()
    {
        int[] kinds = [2, 8, 9, 10, 11, 12];
        var rows = content.All<AchieveTaskTable>();
        var problems = new Problems();
        for (var i = 0; i < rows.Count; i++)
        {
            var row = rows[i];
            // Chains come from table order: a row must name its direct neighbour if that has the
            // same kind, and 0 otherwise. Rows 1, 2, 3 of kinds 2, 2, 8 need NextTask 2, 0, 0. The
            // last row has no neighbour and so always ends its chain.
            var next = i + 1 < rows.Count ? rows[i + 1] : null;
            var continues = next is not null && next.TaskType == row.TaskType;
            problems.Check(kinds.Contains(row.TaskType), $"achievement {row.Id}: kind {row.TaskType}");
            problems.Check(row.NextTask == (continues ? next!.Id : 0), $"achievement {row.Id}: NextTask {row.NextTask} breaks its chain");
            problems.Check(content.Has<RewardTable>(row.RewardId), $"achievement {row.Id}: reward {row.RewardId}");
            // For kind 8, Num is a maze id rather than a plain target.
            problems.Check(row.TaskType != 8 || content.Has<GameMazeTable>(row.Num), $"achievement {row.Id}: maze {row.Num}");
        }

        // A kind may appear as one run only: two runs of a kind would read as one chain.
        var runs = rows.Where((r, i) => i == 0 || rows[i - 1].TaskType != r.TaskType).Select(r => r.TaskType).ToList();
        // Kinds 2, 2, 8, 2 give the runs 2, 8, 2: three runs but two different kinds, which is
        // reported.
        problems.Check(runs.Count == runs.Distinct().Count(), "two chains of the same kind");
        // With an empty second argument, the number of open achievements must equal the number of
        // runs, one for each chain.
        problems.Check(AchievementChains.OpenAchievements(rows, []).Count == runs.Count, "every chain offers its first link");
        problems.AssertNone();
    }
}

/*
 * Checks that mazes, floors, endless rows, shops and maps fit together and that each floor's
 * contents fit on the board. Normal floors and endless rows differ in type but share IFloorRow, so
 * both go through CheckFloor, which takes the row and the monster groups it may place. The endless
 * maze is set apart by its id, because it has no floor rows of its own and follows other rules.
 * Each test gathers its findings in a Problems list and fails at the end with all of them.
 */
using Game.Tables;

namespace Game.Tests.Content;

public class FloorContentTests(GameContent content) : IClassFixture<GameContent>
{
    private const int EndlessMazeId = 40013;
    /// <summary>
    /// CheckFloor tests this range and the stricter limit below separately, so a MaxBlank of 5
    /// gives one problem and 24 gives two.
    /// </summary>
    private const int MaxBlankLimit = 23;

    // Blanks are holes the hero never crosses; two can wall off a corner, where the start or the exit may lie.
    private const int MaxBlankThatCannotWallOff = 1;

    [Fact]
    public void Every_normal_maze_has_floors_one_to_n_with_consecutive_ids()
    {
        var problems = new Problems();
        var levels = content.All<GameLevelTable>();
        foreach (var maze in content.All<GameMazeTable>().Where(m => m.Id != EndlessMazeId))
        {
            // Where keeps the table's order, so the loop below also proves that the rows stand in
            // floor order. Rows with floors 1, 2, 3 pass; the same rows stored as 1, 3, 2 are
            // reported at the second and third.
            var floors = levels.Where(l => l.Maze == maze.Id).ToList();
            problems.Check(floors.Count > 0, $"maze {maze.Id}: no floors");
            for (var i = 0; i < floors.Count; i++)
            {
                problems.Check(floors[i].Floor == i + 1, $"maze {maze.Id}: row {floors[i].Id} is floor {floors[i].Floor}, expected {i + 1}");
                // The first row has no predecessor, and testing i == 0 first keeps floors[i - 1]
                // in range.
                problems.Check(i == 0 || floors[i].Id == floors[i - 1].Id + 1, $"maze {maze.Id}: floor ids jump at {floors[i].Id}");
            }

            problems.Check(maze.MaxLevel == floors.Count, $"maze {maze.Id}: shows {maze.MaxLevel} floors but has {floors.Count}");
            // Equal neighbours are accepted in StarRate, but an empty list is not.
            problems.Check(maze.StarRate.SequenceEqual(maze.StarRate.Order()) && maze.StarRate.Count > 0, $"maze {maze.Id}: StarRate");
        }

        foreach (var level in levels)
        {
            // The loop above starts from mazes and can't see a floor whose maze doesn't exist, nor
            // one given to the endless maze. This pass from the floors' side finds both.
            problems.Check(content.Has<GameMazeTable>(level.Maze) && level.Maze != EndlessMazeId, $"floor {level.Id}: maze {level.Maze}");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Mazes_unlock_one_after_another_from_the_first()
    {
        var mazes = content.All<GameMazeTable>();
        var problems = new Problems();
        foreach (var maze in mazes)
        {
            problems.Check(content.Has<MapTable>(maze.MapPath), $"maze {maze.Id}: map {maze.MapPath}");
            problems.Check(maze.Type is 0 or 1, $"maze {maze.Id}: tab {maze.Type}");
            // An UnlockId of 0 means the maze waits for no other; anything else must be the id of
            // a maze row.
            problems.Check(maze.UnlockId == 0 || content.Has<GameMazeTable>(maze.UnlockId), $"maze {maze.Id}: unlocked by {maze.UnlockId}");
        }

        // Clearing a maze unlocks only the first row that names it, so a second one would stay locked.
        foreach (var shared in mazes.Where(m => m.UnlockId != 0).GroupBy(m => m.UnlockId).Where(g => g.Count() > 1))
        {
            problems.Check(false, $"mazes {string.Join(", ", shared.Select(m => m.Id))} wait for the same maze {shared.Key}");
        }

        problems.Check(!mazes.Exists(m => m.UnlockId == EndlessMazeId), "the endless maze is never cleared, so it unlocks nothing");
        foreach (var maze in mazes)
        {
            // Follows UnlockId from maze to maze until one waits for nothing. The set stops the
            // walk in a circle: if A waits for B and B for A, adding A a second time fails and the
            // loop ends on a maze that still has an UnlockId. A missing row ends it with null.
            // Both cases are reported below against the maze the walk began with.
            var seen = new HashSet<int>();
            var step = maze;
            while (step is not null && step.UnlockId != 0 && seen.Add(step.Id))
            {
                step = mazes.Find(m => m.Id == step.UnlockId);
            }

            problems.Check(step is not null && step.UnlockId == 0, $"maze {maze.Id} can never be unlocked");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Every_floor_fits_the_board_and_names_rows_that_exist()
    {
        var problems = new Problems();
        foreach (var level in content.All<GameLevelTable>())
        {
            var name = $"floor {level.Id}";
            // A normal floor has a single group id, with 0 for none, so it is wrapped in a list to
            // match the endless rows. A floor without a group is accepted unless it hides its
            // exit.
            CheckFloor(problems, name, level, level.MonsterGroup == 0 ? [] : [level.MonsterGroup]);
            problems.Check(content.Has<RewardTable>(level.RewardId), $"{name}: reward {level.RewardId}");
            problems.Check(content.Has<MapTable>(level.MapPath), $"{name}: map {level.MapPath}");
        }

        problems.AssertNone();
    }

    [Fact]
    public void The_endless_rows_change_maps_and_fit_the_board()
    {
        var rows = content.All<UnlimitedLevelTable>();
        var problems = new Problems();
        problems.Check(rows.Count > 0, "no endless rows");
        foreach (var row in rows)
        {
            var name = $"endless row {row.Id}";
            problems.Check(row.MapChange >= 1, $"{name}: MapChange {row.MapChange}");
            problems.Check(content.Has<MapTable>(row.BackgroundPath), $"{name}: map {row.BackgroundPath}");
            // Endless rows must name a group, unlike normal floors, where 0 is allowed.
            problems.Check(row.MonsterGroupId.Count > 0, $"{name}: no monster groups");
            problems.Check(row.RewardNum >= 0 && row.HpAdd >= 0 && row.AtkAdd >= 0, $"{name}: growth");
            // The groups are alternatives to each other: CheckFloor measures each one alone
            // against the board and doesn't add them up.
            CheckFloor(problems, name, row, row.MonsterGroupId);
        }

        problems.AssertNone();
    }

    [Fact]
    public void Shop_floors_name_their_goods_line_and_gift()
    {
        var problems = new Problems();
        // The cast to the shared interface lets the two row types be joined into one sequence.
        var floorRows = content.All<GameLevelTable>().Cast<IFloorRow>().Concat(content.All<UnlimitedLevelTable>());
        // A ShopId of 0 means no shop. Talk and bag are checked just for shop floors, so other
        // floors may leave them unset.
        foreach (var row in floorRows.Where(r => r.ShopId != 0))
        {
            problems.Check(content.Has<ShopTable>(row.ShopId), $"floor {row.Id}: shop {row.ShopId}");
            problems.Check(content.Has<TalkTable>(row.NPCTalk), $"floor {row.Id}: talk {row.NPCTalk}");
            problems.Check(content.Has<RewardBagTable>(row.NPCReward), $"floor {row.Id}: hostess bag {row.NPCReward}");
        }

        foreach (var maze in content.All<GameMazeTable>().Where(m => m.Id != EndlessMazeId))
        {
            var floors = content.All<GameLevelTable>().Where(l => l.Maze == maze.Id).ToList();
            // A maze needs a shop from six floors up; one with five passes without.
            problems.Check(floors.Count < 6 || floors.Exists(f => f.ShopId != 0), $"maze {maze.Id}: no shop floor");
        }

        foreach (var shop in content.All<ShopTable>())
        {
            problems.Check(content.Has<DrugTable>(shop.DrugId), $"shop {shop.Id}: drug {shop.DrugId}");
            // All is true for an empty list, so a shop may offer no weapons, and the same holds
            // for skills below. The drug is required.
            problems.Check(shop.WeaponId.All(content.Has<WeaponTable>), $"shop {shop.Id}: weapons");
            problems.Check(shop.SkillId.All(id => content.All<SkillTable>().Exists(s => s.Id == id && !s.IsMonster)), $"shop {shop.Id}: skills");
        }

        foreach (var talk in content.All<TalkTable>())
        {
            problems.Check(!string.IsNullOrEmpty(talk.Info), $"talk {talk.Id}: no line");
        }

        problems.AssertNone();
    }

    [Fact]
    public void Maps_play_music_that_loops()
    {
        var problems = new Problems();
        foreach (var map in content.All<MapTable>())
        {
            var music = content.All<AudioTable>().Find(a => a.Id == map.Bgm);
            // A map fails both when its Bgm id has no audio row and when that row's Loop isn't 1.
            problems.Check(music is not null && music.Loop == 1, $"map {map.Id}: music {map.Bgm}");
            problems.Check(!string.IsNullOrEmpty(map.MapPath) && !string.IsNullOrEmpty(map.BackgroundPath), $"map {map.Id}: pictures");
        }

        foreach (var sound in content.All<AudioTable>())
        {
            problems.Check(!string.IsNullOrEmpty(sound.AudioPath), $"sound {sound.Id}: no clip");
        }

        problems.AssertNone();
    }

    /// <summary>
    /// Adds the problems of one floor row under the given name. The groups are passed in because
    /// the two row types store them differently; an empty list means that no monsters are placed.
    /// </summary>
    private void CheckFloor(Problems problems, string name, IFloorRow row, IReadOnlyList<int> groupIds)
    {
        problems.Check(row.MaxBlank is >= 0 and <= MaxBlankLimit, $"{name}: MaxBlank {row.MaxBlank}");
        problems.Check(row.MaxBlank <= MaxBlankThatCannotWallOff, $"{name}: {row.MaxBlank} blanks can wall off a corner start or exit");
        foreach (var rule in new[] { row.LifeMaxNum, row.AtkMaxNum, row.ShadowMaxNum, row.GoldMaxNum })
        {
            // A rule is one number or two rising ones: [3] and [1, 4] pass, while [], [4, 4] and
            // [1, 2, 3] are reported. The count is tested before rule[1] is read.
            problems.Check(rule.Count is 1 or 2 && (rule.Count == 1 || rule[1] > rule[0]), $"{name}: count rule [{string.Join(", ", rule)}]");
        }

        problems.Check(!row.HidesExit() || groupIds.Count > 0, $"{name}: hides the exit but places no monster");
        foreach (var groupId in groupIds)
        {
            var group = content.All<MonsterGroupTable>().Find(g => g.Id == groupId);
            problems.Check(group is not null, $"{name}: monster group {groupId}");
            if (group is null)
            {
                continue;
            }

            // Start, exit and the largest number of blanks must leave room for every monster and
            // for the smallest counts of the collectibles that come after them.
            var taken = 1 + (row.HidesExit() ? 0 : 1) + row.MaxBlank + group.MonsterGroup.Count;
            var least = MinCount(row.LifeMaxNum) + MinCount(row.AtkMaxNum) + MinCount(row.ShadowMaxNum);
            // With a visible exit, one blank and four monsters, 1 + 1 + 1 + 4 = 7 squares are
            // taken. Rules starting at 2, 1 and 1 add 4, so the board needs at least 11 squares. A
            // hidden exit lies under a monster and takes no square of its own.
            problems.Check(taken + least <= FloorRules.SquareCount, $"{name}: {taken} squares taken before the collectibles");
            if (row.HidesExit() && group.MonsterGroup.Count > 0)
            {
                // The first monster of the group is the one that covers the exit, so its type
                // alone matters here. The count test above keeps the index valid.
                var first = content.All<MonsterTable>().Find(m => m.Id == group.MonsterGroup[0]);
                problems.Check(first is not null && first.Type != 3, $"{name}: the exit hides under invisible monster {group.MonsterGroup[0]}, which can never be killed");
            }
        }
    }

    // The smallest count a rule of the floor rows can give.
    private static int MinCount(IReadOnlyList<int> rule) => rule.Count == 0 ? 0 : Math.Max(0, rule[0]);
}

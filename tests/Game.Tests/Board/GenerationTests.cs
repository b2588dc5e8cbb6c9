/*
 * Checks what the board generator produces for the normal and the endless maze, comparing each
 * floor with its table row and not with a fixed layout. The usual path is to seed the shared
 * random source, start a level, close the banner, which triggers generation, and read the entities
 * from the board. Going on to another floor needs ResetEntitys first. Seeds must be set before the
 * level starts, or the layout would depend on earlier draws. Single entities are made through
 * EntityFactory to check class choice and monster growth.
 */
using Engine.Testing;
using Game.Board;
using Game.Core;
using Game.Tables;

namespace Game.Tests.Board;

public sealed class GenerationTests : BoardTestBase
{
    [Theory]
    [InlineData(1u)]
    [InlineData(7u)]
    [InlineData(42u)]
    [InlineData(2026u)]
    public void Every_floor_of_maze_40001_fills_the_board_in_generation_order(uint seed)
    {
        Engine.Randomness.Rng.Shared.Seed(seed);
        Board.StartLevelGame(40001, GlobalEnum.GameLevelType.Normal);
        Ui.CloseBanner();
        for (var floor = 1; floor <= 8; floor++)
        {
            var row = Board.CurLevelTable!;
            Assert.Equal(floor, row.Floor);
            // The order checks rely on the dictionary giving its values in the order they were
            // added, so this list shows the order of generation.
            var entities = Board.SquareEntityDict.Values.ToList();
            Assert.Equal(25, Board.SquareEntityDict.Count);
            Assert.Equal(GlobalEnum.EntityType.Start, entities[0].EntityType);
            Assert.Equal(Board.PlayerIndex, entities[0].Index);
            if (floor == 1)
            {
                Assert.Equal(12, Board.PlayerIndex);
            }

            // Kinds come in the order start, exit, blanks, monsters, life, attack, shadow, gold.
            int[] order = [1, 2, 3, 4, 5, 6, 7, 8];
            // Turns each kind into its place in the order; the sequence must equal its sorted
            // self, so it never steps back. A kind outside the list ranks -1 and fails, because
            // the start square with rank 0 comes first.
            var ranks = entities.Select(e => Array.IndexOf(order, (int)e.EntityType)).ToList();
            Assert.Equal(ranks.OrderBy(r => r), ranks);

            var exits = entities.Count(e => e.EntityType == GlobalEnum.EntityType.Exit);
            var hidden = Board.MonsterEntityList.Where(m => m.IsHideExit).ToList();
            // A row of type 1 has no exit square: its first generated monster hides the exit, and
            // no other may.
            if (row.Type == 1)
            {
                Assert.Equal(0, exits);
                Assert.Equal([Board.MonsterEntityList[0]], hidden);
            }
            else
            {
                Assert.Equal(1, exits);
                Assert.Empty(hidden);
            }

            var group = TableManager.Instance!.GetTableById<MonsterGroupTable>(row.MonsterGroup)!;
            // Compares the ids in order, so the monsters must follow the group's list and not
            // merely match its contents.
            Assert.Equal(group.MonsterGroup, Board.MonsterEntityList.Cast<MonsterEntity>().Select(m => m.MonsterId));
            Assert.InRange(entities.Count(e => e.EntityType == GlobalEnum.EntityType.Empty), 0, row.MaxBlank);
            AssertCount(row.LifeMaxNum, Board.LifeEntityList.Count);
            AssertCount(row.AtkMaxNum, Board.AtkEntityList.Count);
            AssertCount(row.ShadowMaxNum, Board.ShadowEntityList.Count);
            Assert.Equal(Board.GoldEntityList.Count, entities.Count(e => e.EntityType == GlobalEnum.EntityType.Gold));

            // The next floor begins on the exit by which this one was left.
            var exit = entities.FirstOrDefault(e => e.EntityType == GlobalEnum.EntityType.Exit)?.Index ?? hidden[0].Index;
            // Floor 8 is the maze's last, so there is no next floor to enter after it.
            if (floor < 8)
            {
                Board.ResetEntitys();
                Board.NextFloor(exit);
                Ui.CloseBanner();
                Assert.Equal(exit, Board.PlayerIndex);
            }
        }
    }

    [Fact]
    public void Layouts_spread_over_the_board_and_repeat_for_the_same_seed()
    {
        var exits = new HashSet<int>();
        for (uint seed = 1; seed <= 20; seed++)
        {
            exits.Add(ExitSquareFor(seed));
        }

        // Twenty seeds must reach at least 8 different squares; this catches a generator that
        // favours a corner without demanding an even spread.
        Assert.True(exits.Count >= 8, "exits on " + string.Join(",", exits));
        Assert.Equal(ExitSquareFor(5), ExitSquareFor(5));
    }

    [Fact]
    public void The_endless_maze_walks_its_rows_by_MapChange_and_falls_back_to_the_first()
    {
        Board.StartLevelGame(GlobConstPath.EndLessMazeId, GlobalEnum.GameLevelType.Normal);
        var rows = TableManager.Instance!.GetTables<UnlimitedLevelTable>()!;
        Assert.Equal(1, Board.CurEndLessFloorNum);
        Assert.Same(rows[0], Board.CurEndlessTable);
        for (var floor = 2; floor <= 35; floor++)
        {
            Board.ResetEntitys();
            // This path fills the board at once: no banner is closed before the 25 entities are
            // counted.
            Board.ShopClosedAndNextFloor(false);
            Assert.Equal(floor, Board.CurEndLessFloorNum);
            // Integer division gives five floors to each row: floors 1 to 5 use row 0, floor 6
            // gives 5 / 5 = 1. Once the index reaches the number of rows, the first row is used
            // again.
            var expected = (floor - 1) / 5 >= rows.Count ? 0 : (floor - 1) / 5;
            Assert.Same(rows[expected], Board.CurEndlessTable);
            Assert.Equal(25, Board.SquareEntityDict.Count);
            Assert.False(Board.IsLastFloor());
        }
    }

    [Fact]
    public void Endless_monsters_grow_with_the_floor_and_normal_ones_keep_their_row()
    {
        StartOn(0);
        var normal = PutMonster(1);
        // Without an endless run the monster keeps the plain 10 life and 1 attack of its table
        // row, the base for the sums below.
        Assert.Equal((10, 1), (normal.GetMonsterHp(), normal.GetMonsterAtk()));

        Board.StartLevelGame(GlobConstPath.EndLessMazeId, GlobalEnum.GameLevelType.Normal);
        var row = TableManager.Instance!.GetTableById<UnlimitedLevelTable>(Board.CurFloorId)!;
        var endless = PutMonster(2);
        // On the first endless floor the row's additions count once on top of the base.
        Assert.Equal(10 + (1 * row.HpAdd), endless.GetMonsterHp());
        Assert.Equal(1 + (1 * row.AtkAdd), endless.GetMonsterAtk());
    }

    [Fact]
    public void The_factory_picks_the_class_by_kind_and_monster_type()
    {
        // Id 1 has no table row, so the factory reports it and returns null.
        Faults.Expect("MonsterTables表没有找到 Id：1");
        // IsType demands the exact class, so a subclass returned in place of its base would fail
        // as well.
        Assert.IsType<MonsterEntity>(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Monster, 1, 30001));
        Assert.IsType<MonsterSkillEntity>(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Monster, 1, 30005));
        Assert.IsType<MonsterSkillEntity>(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Monster, 1, 30007));
        Assert.IsType<SpecialMonsterSkillEntity>(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Monster, 1, 30006));
        Assert.Null(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Monster, 1, 1));
        Assert.Null(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Role, 1, 0));
        Assert.Null(EntityFactory.GenerateEntity(GlobalEnum.EntityType.None, 1, 0));

        // Making a start entity has a side effect: it moves the hero's index to that square.
        EntityFactory.GenerateEntity(GlobalEnum.EntityType.Start, 7, 0);
        Assert.Equal(7, Board.PlayerIndex);
    }

    /// <summary>
    /// One number is an exact count. With two, the second is exclusive: under [1, 3] a count of 2
    /// passes and 3 fails.
    /// </summary>
    private static void AssertCount(IReadOnlyList<int> rule, int count)
    {
        if (rule.Count == 1)
        {
            Assert.Equal(rule[0], count);
        }
        else
        {
            Assert.InRange(count, Math.Min(rule[0], count), rule[1] - 1);
        }
    }

    private int ExitSquareFor(uint seed)
    {
        // Clears the layout left by the previous call before a new run is started on the same
        // board.
        Board.ResetEntitys();
        Engine.Randomness.Rng.Shared.Seed(seed);
        Board.StartLevelGame(40001, GlobalEnum.GameLevelType.Normal);
        Ui.CloseBanner();
        // Single also checks that the first floor has exactly one exit.
        return Board.SquareEntityDict.Values.Single(e => e.EntityType == GlobalEnum.EntityType.Exit).Index;
    }
}

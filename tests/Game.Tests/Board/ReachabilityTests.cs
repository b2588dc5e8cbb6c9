/*
 * Checks which squares the hero can act on, read through CanClick after the hero's square, the
 * weapon distance or an entity's state changes. Each test starts the hero on a square, puts
 * entities on others by index and compares the clickable ones with a hand-worked list. An index is
 * row times 5 plus column, so 12 is the centre of the 25 squares.
 */
using Game.Board;
using Game.Core;

namespace Game.Tests.Board;

public sealed class ReachabilityTests : BoardTestBase
{
    [Fact]
    public void The_base_rule_reaches_the_four_orthogonal_neighbours_and_never_wraps_a_row()
    {
        StartOn(12);
        var golds = Enumerable.Range(0, 25).Where(i => i != 12).Select(i => PutCream(GlobalEnum.EntityType.Gold, i)).ToList();

        Assert.Equal([7, 11, 13, 17], golds.Where(g => g.CanClick).Select(g => g.Index));

        // Square 4 ends row 0 and 5 starts row 1: their indexes differ by 1, yet they do not
        // touch, while 3 and 9 do.
        Board.PlayerIndex = 4;
        Assert.False(Board.GetEntityByIndex(5)!.CanClick);
        Assert.True(Board.GetEntityByIndex(3)!.CanClick);
        Assert.True(Board.GetEntityByIndex(9)!.CanClick);
    }

    [Fact]
    public void A_blank_is_hidden_and_never_reachable()
    {
        StartOn(12);
        var blank = Put(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Empty, 13, 0)!);

        Board.PlayerIndex = 12;

        Assert.False(blank.CanClick);
        Assert.False(blank.IsSquareShown);
    }

    /// <summary>
    /// From 10 (row 2, column 0), distance 2 adds 12 in the row and 0 and 20 in the column;
    /// distance 3 adds only 13.
    /// </summary>
    [Theory]
    [InlineData(0, new[] { 5, 11, 15 })]
    [InlineData(2, new[] { 0, 5, 11, 12, 15, 20 })]
    [InlineData(3, new[] { 5, 11, 13, 15 })]
    public void A_monster_is_reached_at_exactly_1_or_exactly_the_weapon_distance(int weaponDistance, int[] reachable)
    {
        Player.AtkDistanceIncrease = weaponDistance;
        StartOn(10);
        var monsters = new[] { 0, 5, 11, 12, 13, 14, 15, 20 }.Select(i => PutMonster(i)).ToList();

        Assert.Equal(reachable, monsters.Where(m => m.CanClick).Select(m => m.Index));
    }

    [Fact]
    public void A_weapon_change_moves_the_reach_of_every_visible_monster_and_a_shown_drop_is_reached_only_beside_the_hero()
    {
        StartOn(10);
        var far = PutMonster(13);
        var invisible = PutMonster(12, 30006);
        Assert.False(far.CanClick);

        EventManager.OnAtkDistanceOffsetChange.BroadCastEvent(3);
        Assert.True(far.CanClick);
        Assert.False(invisible.CanClick);

        Player.Atk = 100;
        far.HurtMonster(0);
        Assert.True(far.DropShown);
        Assert.False(far.CanClick);
        // The weapon distance stops counting once the drop shows: 13 is three squares from 10 but
        // next to 12.
        Board.PlayerIndex = 12;
        Assert.True(far.CanClick);
    }
}

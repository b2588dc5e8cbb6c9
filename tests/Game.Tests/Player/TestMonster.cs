/*
 * Puts a bare monster with id 0 on a chosen square; the table has no such row, hence the fault
 * several weapon tests expect.
 */
using Game.Board;

namespace Game.Tests.Player;

internal sealed class TestMonster : MonsterEntity
{
    public TestMonster(int index)
        : base(index, 0)
    {
    }
}

using Game.Board;

namespace Game.Tests.Player;

internal sealed class TestMonster(int index) : MonsterEntity(index, 30001);

using Game.Core;
using Game.Tables;

namespace Game.Board;

/// <summary>
/// A monster on its square. A stand-in shape for the skills until the board lands: hit points and
/// attack from the monster's row, and a direct hurt.
/// </summary>
public class MonsterEntity : EntityBase
{
    private readonly MonsterTable? monsterTable;
    private int curHp;

    public MonsterEntity(int index, int monsterId)
        : base(index)
    {
        EntityType = GlobalEnum.EntityType.Monster;
        monsterTable = TableManager.Instance?.GetTableById<MonsterTable>(monsterId);
        curHp = monsterTable?.Hp ?? 0;
    }

    public bool Died => curHp < 1;

    public int MonsterHp => curHp;

    public GlobalEnum.MonsterType MonsterType => (GlobalEnum.MonsterType)(monsterTable?.Type ?? 0);

    public int GetMonsterAtk() => monsterTable?.Atk ?? 0;

    public virtual void HurtMonsterDirect(int hurt, bool counterHit) => curHp = Math.Max(0, curHp - hurt);
}

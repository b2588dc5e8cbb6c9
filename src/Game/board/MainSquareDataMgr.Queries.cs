using Game.Core;

namespace Game.Board;

public sealed partial class MainSquareDataMgr
{
    // Shared result lists: each query clears and refills its own and hands it back, so they allocate
    // nothing; a caller that keeps entries across another query copies them.
    public List<EntityBase> LineEntityList { get; } = new(4);

    public List<EntityBase> BorderEntityList { get; } = [];

    public List<EntityBase> ToEmptyEntityList { get; } = [];

    // Legs of the border walk as unit steps, turned towards the block: the top-left quadrant goes down
    // its column first, every other quadrant along its row first.
    private static readonly (int Dr, int Dc)[] DownColumnFirst = [(1, 0), (0, 1), (-1, 0), (0, -1)];
    private static readonly (int Dr, int Dc)[] AlongRowFirst = [(0, 1), (1, 0), (0, -1), (-1, 0)];

    public EntityBase? GetEntityByIndex(int index) => SquareEntityDict.GetValueOrDefault(index);

    /// <summary>The entity n squares away in a direction, or null off the board (rows never wrap).</summary>
    public EntityBase? GetOffsetEntityByIndex(int index, GlobalEnum.DirectType direction, int n)
    {
        var row = index / GridMax;
        var column = index % GridMax;
        switch (direction)
        {
            case GlobalEnum.DirectType.Up:
                row -= n;
                break;
            case GlobalEnum.DirectType.Down:
                row += n;
                break;
            case GlobalEnum.DirectType.Left:
                column -= n;
                break;
            case GlobalEnum.DirectType.Right:
                column += n;
                break;
            default:
                break;
        }

        return row is >= 0 and < GridMax && column is >= 0 and < GridMax ? GetEntityByIndex((row * GridMax) + column) : null;
    }

    public EntityBase? GetPlayerOffsetEntity(GlobalEnum.DirectType direction, int n) => GetOffsetEntityByIndex(PlayerIndex, direction, n);

    /// <summary>The other four squares of the row (mode 1) or of the column (any other mode).</summary>
    public List<EntityBase> GetRowOrClownEntities(int index, int mode)
    {
        LineEntityList.Clear();
        var row = index / GridMax;
        var column = index % GridMax;
        for (var i = 0; i < GridMax; i++)
        {
            if (mode == 1 && i != column)
            {
                AddIfPresent(LineEntityList, (row * GridMax) + i);
            }
            else if (mode != 1 && i != row)
            {
                AddIfPresent(LineEntityList, (i * GridMax) + column);
            }
        }

        return LineEntityList;
    }

    /// <summary>
    /// The border of the largest square block with a corner at the index, walked in four legs that share
    /// their corners: 4n − 3 squares, the start first and last.
    /// </summary>
    public List<EntityBase> GetBackWordEntities(int index)
    {
        BorderEntityList.Clear();
        var r = index / GridMax;
        var c = index % GridMax;
        var left = c > 2;
        var up = r > 2;
        var n = Math.Min(left ? c + 1 : GridMax - c, up ? r + 1 : GridMax - r);
        var h = left ? -1 : 1;
        var v = up ? -1 : 1;
        var legs = left || up ? AlongRowFirst : DownColumnFirst;
        AddIfPresent(BorderEntityList, index);
        for (var leg = 0; leg < legs.Length; leg++)
        {
            for (var step = 1; step < n; step++)
            {
                r += legs[leg].Dr * v;
                c += legs[leg].Dc * h;
                AddIfPresent(BorderEntityList, (r * GridMax) + c);
            }
        }

        return BorderEntityList;
    }

    /// <summary>Used-up squares still shown, the hero's excluded.</summary>
    public List<EntityBase> GetToEmptyEntities() => FillToEmpty(shown: true);

    /// <summary>Used-up squares already hidden, the hero's excluded.</summary>
    public List<EntityBase> GetToEmptyEntitiesNoShow() => FillToEmpty(shown: false);

    /// <summary>The living monsters that can be seen, in generation order; a new list.</summary>
    public List<MonsterEntity> GetAllMonsterEntity()
    {
        var monsters = new List<MonsterEntity>(MonsterEntityList.Count);
        foreach (var entity in MonsterEntityList)
        {
            if (entity is MonsterEntity { Died: false } monster && monster.MonsterType != GlobalEnum.MonsterType.Invisibility)
            {
                monsters.Add(monster);
            }
        }

        return monsters;
    }

    public MonsterEntity? GetRandomMonsterEntity()
    {
        var monsters = GetAllMonsterEntity();
        return monsters.Count == 0 ? null : monsters[Tools.RandomInt(0, monsters.Count)];
    }

    /// <summary>The board's own list of the kind, with the used-up collectibles taken out for good.</summary>
    public List<CreamEntity>? GetCreamEntityByType(GlobalEnum.EntityType type)
    {
        var list = type switch
        {
            GlobalEnum.EntityType.Life => LifeEntityList,
            GlobalEnum.EntityType.Atk => AtkEntityList,
            GlobalEnum.EntityType.Shadow => ShadowEntityList,
            GlobalEnum.EntityType.Gold => GoldEntityList,
            _ => null,
        };
        if (list is not null)
        {
            PruneUsedCreams(list);
        }

        return list;
    }

    /// <summary>Fresh collectibles (attack, life, gold, shadow), then the used-up squares still shown.</summary>
    public List<EntityBase> GetCreamAndEmptyEntity()
    {
        PruneUsedCreams(AtkEntityList);
        PruneUsedCreams(LifeEntityList);
        PruneUsedCreams(GoldEntityList);
        PruneUsedCreams(ShadowEntityList);
        var result = new List<EntityBase>();
        result.AddRange(AtkEntityList);
        result.AddRange(LifeEntityList);
        result.AddRange(GoldEntityList);
        result.AddRange(ShadowEntityList);
        result.AddRange(GetToEmptyEntities());
        return result;
    }

    /// <summary>Whether the hero on the square has no fresh square beside him (the exit never strands him).</summary>
    public bool IsPlayerNotWayMove(int index)
    {
        var entity = GetEntityByIndex(index);
        if (entity is null || entity.EntityType == GlobalEnum.EntityType.Exit || entity.IsHideExit)
        {
            return false;
        }

        var row = index / GridMax;
        var column = index % GridMax;
        return IsUsedUp(row > 0, index - GridMax) && IsUsedUp(row < GridMax - 1, index + GridMax)
            && IsUsedUp(column > 0, index - 1) && IsUsedUp(column < GridMax - 1, index + 1);
    }

    /// <summary>Puts an entity on an existing square in place; the replaced one is left as it is.</summary>
    public void ExchangeEntity(int index, EntityBase entity)
    {
        if (SquareEntityDict.ContainsKey(index))
        {
            SquareEntityDict[index] = entity;
        }
    }

    private static void PruneUsedCreams(List<CreamEntity> list)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].HasToEmpty)
            {
                list.RemoveAt(i);
            }
        }
    }

    private bool IsUsedUp(bool onBoard, int index) =>
        !onBoard || !SquareEntityDict.TryGetValue(index, out var entity) || entity.HasToEmpty;

    private List<EntityBase> FillToEmpty(bool shown)
    {
        ToEmptyEntityList.Clear();
        foreach (var entity in SquareEntityDict.Values)
        {
            if (entity.HasToEmpty && entity.Index != PlayerIndex && entity.IsSquareShown == shown)
            {
                ToEmptyEntityList.Add(entity);
            }
        }

        return ToEmptyEntityList;
    }

    private void AddIfPresent(List<EntityBase> list, int index)
    {
        if (SquareEntityDict.TryGetValue(index, out var entity))
        {
            list.Add(entity);
        }
    }
}

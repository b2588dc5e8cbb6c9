/*
 * Builds a floor of the run and brings it on screen. `GenerateFloor` looks up the row of
 * `CurFloorId` and puts one entity after another into `SquareEntityDict`, whose keys decide which
 * squares are still free; `RevealFloor` then walks the same dictionary to pop the squares up and
 * load the hero. Generation therefore has to run first, on a dictionary already emptied of the
 * previous floor. Three timer chains (start, next floor, replay) drive this, each waiting 0.1 s
 * between generation and reveal and 1.2 s more before announcing the floor and taking its
 * snapshot.
 */
using System.Numerics;
using Engine.Diagnostics;
using Engine.Randomness;
using Engine.Tweens;
using Engine.Scenes;
using Game.Core;
using Game.Tables;

namespace Game.Board;

public sealed partial class MainSquareDataMgr
{
    /// <summary>
    /// Time per shown square. The tweens are appended to one sequence, so they add up: 20 shown
    /// squares take 20 × 0.05 = 1 s.
    /// </summary>
    private const float RevealStep = 0.05f;
    private const float RevealDelay = 0.1f;
    private const float FloorReadyDelay = 1.2f;

    // One generator per floor, seeded from the play generator: squares are spread over the whole board
    // instead of following the few milliseconds a generation takes.
    private Rng floorRng = new(1);
    /// <summary>
    /// Set by `ShopClosedAndNextFloor` and read only when the floor has been revealed; the timer
    /// callbacks in between take no arguments, so the flag waits here.
    /// </summary>
    private bool nextFloorIsQuitJoin;

    /// <summary>The row the floor is built from: the endless stretch or the maze's floor.</summary>
    public IFloorRow? CurFloorRow => IsEndlessLevel() ? CurEndlessTable : CurLevelTable;

    private static TableManager? Tables => TableManager.Instance;

    /// <summary>
    /// Needs `CurGameLevelType`, and for a maze `CurGameLevel`, set beforehand. An endless run
    /// restarts at floor 1 on the first row and overwrites `CurFloorId`; a maze only gets its rows
    /// filtered, and the caller picks the floor.
    /// </summary>
    private void LoadMazeLevels()
    {
        if (IsEndlessLevel())
        {
            EndlessTables = Tables?.GetTables<UnlimitedLevelTable>() ?? [];
            CurEndLessFloorNum = 1;
            CurEndlessTable = EndlessTables.Count > 0 ? EndlessTables[0] : null;
            CurFloorId = CurEndlessTable?.Id ?? 0;
            return;
        }

        MazeLevelTables = (Tables?.GetTables<GameLevelTable>() ?? []).FindAll(IsCurMazeLevel);
    }

    /// <summary>
    /// 0 stands for no such floor; `StartLevelGame` then logs an error and opens no banner.
    /// </summary>
    private int GetFirstFloorId() => MazeLevelTables.Find(row => row.Floor == 1)?.Id ?? 0;

    private bool IsCurMazeLevel(GameLevelTable row) => row.Maze == CurGameLevel;

    private bool IsNextFloorRow(GameLevelTable row) => CurLevelTable is not null && row.Floor == CurLevelTable.Floor + 1;

    /// <summary>Moves the run to the next floor's row; false when the maze has none.</summary>
    private bool ChooseNextFloorRow()
    {
        if (IsEndlessLevel())
        {
            if (CurEndlessTable is null || EndlessTables.Count == 0)
            {
                return false;
            }

            // `NextRowIndex` receives the number of the floor being left, because the counter goes
            // up only afterwards.
            var k = EndlessRows.NextRowIndex(CurEndLessFloorNum, CurEndlessTable, EndlessTables.Count);
            CurEndlessTable = EndlessTables[k];
            CurEndLessFloorNum++;
            CurFloorId = CurEndlessTable.Id;
            return true;
        }

        var next = MazeLevelTables.Find(IsNextFloorRow);
        if (next is null)
        {
            Log.Error("gameLevel id == " + CurFloorId + " , not exit");
            return false;
        }

        // Only the id moves on here. `CurLevelTable` stays on the floor just left, which
        // `IsNextFloorRow` compares against, until `GenerateFloor` looks up the new row.
        CurFloorId = next.Id;
        return true;
    }

    /// <summary>Fills all 25 squares from the floor's row, in the order start, exit, blanks, monsters, collectibles.</summary>
    internal void GenerateFloor()
    {
        // Two 32-bit draws make one 64-bit seed, the first as the upper half. A replay draws a new
        // seed too, so the same row gives another layout.
        floorRng = new Rng(((ulong)Rng.Shared.NextUInt() << 32) | Rng.Shared.NextUInt());
        if (!IsEndlessLevel())
        {
            CurLevelTable = Tables?.GetTableById<GameLevelTable>(CurFloorId);
        }

        var row = CurFloorRow;
        // Placed before the row is checked, so even a floor without a row has the hero's square.
        CreateStartEntity();
        if (row is null)
        {
            Log.Error("gameLevel id == " + CurFloorId + " , not exit");
            return;
        }

        CreateExitEntity(row);
        CreateBlankEntities(row);
        CreateMonsterEntities(row);
        CreateCreamEntities(row.LifeMaxNum, GlobalEnum.EntityType.Life, LifeEntityList, "LifeEntity load failed!");
        CreateCreamEntities(row.AtkMaxNum, GlobalEnum.EntityType.Atk, AtkEntityList, "AtkEntity load failed!");
        CreateCreamEntities(row.ShadowMaxNum, GlobalEnum.EntityType.Shadow, ShadowEntityList, "ShadowEntity load failed!");
        CreateGoldEntities(row);
    }

    private void CreateStartEntity()
    {
        // Floor 1 ignores the exit index handed over by a replay and starts from the fixed square;
        // later floors start where the hero left the last one.
        if (GetCurFloorNum() == 1)
        {
            LastExitIndex = GameConfig.INIT_STARTINDEX;
        }

        // A random start from a resume is already a square; anything else falls back to the centre.
        if (LastExitIndex is < 0 or >= FloorRules.SquareCount)
        {
            LastExitIndex = GameConfig.INIT_STARTINDEX;
        }

        PlayerIndex = LastExitIndex;
        Place<StartEntity>(GlobalEnum.EntityType.Start, LastExitIndex, 0, "StartEntity load failed!");
    }

    /// <summary>
    /// On a row that hides its exit nothing is placed here; `CreateMonsterEntities` gives the exit
    /// to a monster instead.
    /// </summary>
    private void CreateExitEntity(IFloorRow row)
    {
        if (!row.HidesExit() && !IsBoardFull())
        {
            Place<ExitEntity>(GlobalEnum.EntityType.Exit, GetRandomFreeIndex(), 0, "ExitEntity load failed!");
        }
    }

    private void CreateBlankEntities(IFloorRow row)
    {
        // The upper bound is exclusive, hence the + 1: a `MaxBlank` of 3 gives 0 to 3 blanks.
        var count = Tools.RandomInt(0, row.MaxBlank + 1);
        for (var i = 0; i < count && !IsBoardFull(); i++)
        {
            Place<EmptyEntity>(GlobalEnum.EntityType.Empty, GetRandomFreeIndex(), 0, "空格子Entity load failed!");
        }
    }

    private void CreateMonsterEntities(IFloorRow row)
    {
        MonsterEntityList.Clear();
        // A maze row names one group, an endless row has one drawn from its list. An empty list
        // gives 0, which means a floor without monsters.
        var groupId = row switch
        {
            GameLevelTable level => level.MonsterGroup,
            UnlimitedLevelTable endless when endless.MonsterGroupId.Count > 0 =>
                endless.MonsterGroupId[Tools.RandomInt(0, endless.MonsterGroupId.Count)],
            _ => 0,
        };
        if (groupId == 0)
        {
            return;
        }

        var group = Tables?.GetTableById<MonsterGroupTable>(groupId);
        if (group is null)
        {
            return;
        }

        MonsterEntity? first = null;
        foreach (var monsterId in group.MonsterGroup)
        {
            if (IsBoardFull())
            {
                Log.Error("MonsterEntity load failed! id-->" + monsterId);
                return;
            }

            var monster = Place<MonsterEntity>(GlobalEnum.EntityType.Monster, GetRandomFreeIndex(), monsterId, "MonsterEntity load failed! id-->" + monsterId);
            if (monster is null)
            {
                return;
            }

            // Keeps the first monster in the group's table order, so that entry carries the hidden
            // exit, wherever it lands.
            first ??= monster;
            MonsterEntityList.Add(monster);
        }

        if (row.HidesExit())
        {
            first?.SetHideExit();
        }
    }

    /// <summary>
    /// The count is rolled against the squares free at this moment, so the order of calls matters:
    /// with 10 of 25 squares taken, life rolls against 15, and attack against what life leaves.
    /// </summary>
    private void CreateCreamEntities(IReadOnlyList<int> rule, GlobalEnum.EntityType type, List<CreamEntity> list, string failure)
    {
        if (IsBoardFull())
        {
            return;
        }

        list.Clear();
        var count = RollItemCount(rule);
        for (var i = 0; i < count && !IsBoardFull(); i++)
        {
            var cream = Place<CreamEntity>(type, GetRandomFreeIndex(), 0, failure);
            if (cream is null)
            {
                return;
            }

            list.Add(cream);
        }
    }

    /// <summary>
    /// Must stay the last step: gold takes every remaining square whatever the rolled count, so
    /// anything placed after it would find the board full.
    /// </summary>
    private void CreateGoldEntities(IFloorRow row)
    {
        if (IsBoardFull())
        {
            return;
        }

        GoldEntityList.Clear();
        _ = RollItemCount(row.GoldMaxNum);
        while (!IsBoardFull())
        {
            var gold = Place<CreamEntity>(GlobalEnum.EntityType.Gold, GetRandomFreeIndex(), 0, "GoldEntity load failed!");
            if (gold is null)
            {
                return;
            }

            GoldEntityList.Add(gold);
        }
    }

    /// <summary>
    /// The index must be a free square, since the dictionary write replaces silently. An entity of
    /// the wrong type is logged and never recorded, so its square stays free; `InitEntity` runs
    /// before the entity can be found through the dictionary.
    /// </summary>
    private T? Place<T>(GlobalEnum.EntityType type, int index, int monsterId, string failure)
        where T : EntityBase
    {
        if (EntityFactory.GenerateEntity(type, index, monsterId) is not T entity)
        {
            Log.Error(failure);
            return null;
        }

        entity.InitEntity();
        SquareEntityDict[index] = entity;
        return entity;
    }

    // The engine's shared stream, which every other draw of the floor's layout also takes.
    private int RollItemCount(IReadOnlyList<int> rule) => FloorRules.RollCount(rule, FreeSquareCount(), Rng.Shared);

    private bool IsFreeIndex(int index) => !SquareEntityDict.ContainsKey(index);

    private bool IsBoardFull() => SquareEntityDict.Count > TotalSquareNum - 1;

    private int FreeSquareCount() => TotalSquareNum - SquareEntityDict.Count;

    /// <summary>The free square at position ⌊f × n⌋ of the free squares in index order, f in [0, 1).</summary>
    private int GetRandomFreeIndex()
    {
        // Dividing by 2^32 keeps f below 1, so the position stays below the free count: f = 0.37
        // with 10 free squares gives 3, the fourth free square.
        var f = floorRng.NextUInt() / 4294967296.0;
        var position = (int)(f * FreeSquareCount());
        for (var index = 0; index < TotalSquareNum; index++)
        {
            // The position counts down only on free squares, as the second test is skipped for
            // taken ones. With no free square the loop ends in -1, which is why callers check
            // `IsBoardFull` first.
            if (IsFreeIndex(index) && position-- == 0)
            {
                return index;
            }
        }

        return -1;
    }

    /// <summary>Pops the squares up one after another in generation order; blanks stay hidden.</summary>
    internal void RevealFloor()
    {
        var sequence = Tweening.Sequence();
        foreach (var entity in SquareEntityDict.Values)
        {
            if (entity.EntityType == GlobalEnum.EntityType.Empty)
            {
                continue;
            }

            if (entity.EntityGo is { } square)
            {
                // Activation happens for all shown squares during this call; only the scaling is
                // staggered.
                square.SetActive(true);
                sequence.Append(square.Transform.ScaleTo(Vector3.One, RevealStep));
            }

            if (entity.EntityType == GlobalEnum.EntityType.Start)
            {
                LoadRoleEntity();
            }
        }
    }

    private void LoadRoleEntity()
    {
        var hero = Tables?.GetTableById<HeroTable>(Player.CurHeroId);
        if (hero is null)
        {
            return;
        }

        ResourceMgr.GetManager(LoadType.Resource)?.LoadAsset<Engine.Scenes.SceneObject>(Tools.FormatPath(hero.Path), OnRoleEntityLoaded, false, null);
    }

    /// <summary>
    /// Runs when the asset arrives, perhaps after the floor has changed, so it checks the board
    /// again. A figure still alive is kept and the new one dropped, leaving one hero.
    /// </summary>
    private void OnRoleEntityLoaded(Engine.Scenes.SceneObject? template)
    {
        var root = BattleManager.Instance?.SquareRoot;
        if (template is null || root is null)
        {
            return;
        }

        // A figure that arrives after its floor ended would stand on the next board's old square.
        if (SquareEntityDict.Count == 0 || roleEntity.IsAlive())
        {
            return;
        }

        var figure = template.Clone(template.Name, root);
        var role = figure.GetOrAddComponent<RoleEntity>();
        // Stored before the skeleton is set up, so a later load finds this figure even if
        // `InitSpine` throws; that failure is logged and `Init` still runs.
        roleEntity = role;
        try
        {
            role.InitSpine(true);
        }
        catch (InvalidOperationException e)
        {
            Log.Error(e.Message);
        }

        role.Init();
    }

    private void OnStartFloorShown()
    {
        GenerateFloor();
        Ui.OpenBattlePanel();
        // The steps are named methods, not lambdas, because `BackToMain` removes pending ones by
        // the same method. A step added to a chain has to be removed there as well.
        TimeMgr.Instance?.AddTask(RevealDelay, false, OnStartFloorGenerated, false);
    }

    private void OnStartFloorGenerated()
    {
        RevealFloor();
        TimeMgr.Instance?.AddTask(FloorReadyDelay, false, OnStartFloorRevealed, false);
    }

    private void OnStartFloorRevealed()
    {
        EventManager.OnGameFloorInit.BroadCastEvent();
        EventManager.OnCurGameFloorChange.BroadCastEvent(GetCurFloorNum());
        if (CurFloorId == GlobConstPath.FirstId && Player.IsFirstLogin)
        {
            Ui.OpenHelpPanel();
        }

        // Taken last, after the listeners of both events have run; `ReStartCurFloor` goes back to
        // these values.
        Player.SaveCurFloorData();
    }

    private void OnNextFloorGenerated()
    {
        RevealFloor();
        TimeMgr.Instance?.AddTask(FloorReadyDelay, false, OnNextFloorRevealed, false);
    }

    private void OnNextFloorRevealed()
    {
        // A run resumed at its shop never passes through `OnStartFloorRevealed`, so the floor-init
        // event is sent here instead.
        if (nextFloorIsQuitJoin)
        {
            EventManager.OnGameFloorInit.BroadCastEvent();
        }

        EventManager.OnCurGameFloorChange.BroadCastEvent(GetCurFloorNum());
        Player.SaveCurFloorData();
    }

    /// <summary>
    /// `CurFloorId` has not changed, so the same row is built again; the battle panel is not opened
    /// a second time.
    /// </summary>
    private void OnRestartFloorShown()
    {
        GenerateFloor();
        TimeMgr.Instance?.AddTask(RevealDelay, false, OnRestartFloorGenerated, false);
    }

    private void OnRestartFloorGenerated()
    {
        RevealFloor();
        TimeMgr.Instance?.AddTask(FloorReadyDelay, false, OnRestartFloorRevealed, false);
    }

    private void OnRestartFloorRevealed()
    {
        EventManager.OnCurGameFloorChange.BroadCastEvent(GetCurFloorNum());
        Player.SaveCurFloorData();
    }
}

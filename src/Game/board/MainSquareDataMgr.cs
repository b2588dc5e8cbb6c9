using Engine.Scenes;
using Game.Core;
using Game.Player;
using Game.Tables;

namespace Game.Board;

/// <summary>
/// The run in progress: the maze and floor, the entity on each of the 25 squares, the hero's square,
/// where the next floor begins, the moves of this floor, the refresh charges and the hero's figure.
/// Made once and reset, never replaced. Generation, progression and queries live in the partial files.
/// </summary>
public sealed partial class MainSquareDataMgr : SingleDataMgr<MainSquareDataMgr>
{
    public const int GridMax = GameConfig.SQUARE_lENGTH;

    private int playerIndex;
    private int moveSquareNum;

    // Counts revive videos asked for; bumped when the run or its revive offer ends, so a late answer is dropped.
    private int reviveRequest;

    public GlobalEnum.GameLevelType CurGameLevelType { get; private set; }

    /// <summary>The maze of the run; <see cref="GlobConstPath.EndLessMazeId"/> is the endless maze.</summary>
    public int CurGameLevel { get; internal set; }

    /// <summary>The floor's level row id; 0 after a reset.</summary>
    public int CurFloorId { get; internal set; }

    /// <summary>The square on which the next generated floor begins; -1 after a reset.</summary>
    public int LastExitIndex { get; set; } = -1;

    /// <summary>The hero's square; every write tells the squares to recompute their reach.</summary>
    public int PlayerIndex
    {
        get => playerIndex;
        set
        {
            playerIndex = value;
            EventManager.OnPlayerIndexPosChange.BroadCastEvent();
        }
    }

    /// <summary>Squares moved on this floor; frozen once a refresh was used on the floor.</summary>
    public int MoveSquareNum
    {
        get => moveSquareNum;
        set
        {
            if (!HasRefresh)
            {
                moveSquareNum = value;
            }
        }
    }

    public bool HasRefresh { get; set; }

    public int CurFreshTimes { get; private set; }

    /// <summary>The floor's entities by square, in generation order.</summary>
    public Dictionary<int, EntityBase> SquareEntityDict { get; } = [];

    public List<EntityBase> MonsterEntityList { get; } = [];

    public List<CreamEntity> LifeEntityList { get; } = [];

    public List<CreamEntity> AtkEntityList { get; } = [];

    public List<CreamEntity> GoldEntityList { get; } = [];

    public List<CreamEntity> ShadowEntityList { get; } = [];

    public GameLevelTable? CurLevelTable { get; private set; }

    public List<GameLevelTable> MazeLevelTables { get; private set; } = [];

    public UnlimitedLevelTable? CurEndlessTable { get; private set; }

    public List<UnlimitedLevelTable> EndlessTables { get; private set; } = [];

    public int CurEndLessFloorNum { get; private set; }

    /// <summary>The hero's figure; null when none stands on the board.</summary>
    public RoleEntity? RoleEntiy => roleEntity.IsAlive() ? roleEntity : null;

    public int TotalSquareNum => FloorRules.SquareCount;

    /// <summary>The hero's values when the floor was ready, for a replay of the floor.</summary>
    public FloorSaveData CurFloorSave { get; } = new();

    private RoleEntity? roleEntity;

    private static IBoardPlayer Player => BoardPlayer.Current;

    private static IBoardUi Ui => BoardUi.Current;

    public void Init() => ResetValue();

    public bool IsEndlessLevel() => CurGameLevel == GlobConstPath.EndLessMazeId;

    /// <summary>The first maze gives refills and refreshes without a video.</summary>
    public bool IsPlayAd() => CurGameLevel == GlobConstPath.FirstMazeId;

    public bool IsLastFloor() =>
        !IsEndlessLevel() && CurLevelTable is not null && CurLevelTable.Floor >= MazeLevelTables.Count;

    public int GetCurFloorNum() => IsEndlessLevel() ? CurEndLessFloorNum : CurLevelTable?.Floor ?? 0;

    public void ChangeFreshTimes(int delta) => CurFreshTimes = Math.Max(0, CurFreshTimes + delta);

    /// <summary>A floating hurt number over a square, shown negated.</summary>
    public void ShowNumber(int hurtValue, int gridIndex) =>
        NumberEntity.Load(GlobConstPath.NumberPrefabPath, number => PlaceNumber(number, hurtValue, gridIndex));

    public void DestroyPlayerSpine()
    {
        if (RoleEntiy is { } role)
        {
            role.DestroySpineEntity();
        }

        roleEntity = null;
    }

    public void RoleEntityPlayAtkAnim(int index) => RoleEntiy?.PlayAnim(GlobalEnum.AniState.Attack, 0, null, 1f);

    /// <summary>Forgets the run and the floor entirely, as at the first start of the process (tests).</summary>
    internal void ForgetRun()
    {
        ForgetEntitys();
        roleEntity = null;
        CurGameLevel = 0;
        CurGameLevelType = GlobalEnum.GameLevelType.Normal;
        CurLevelTable = null;
        CurEndlessTable = null;
        MazeLevelTables = [];
        EndlessTables = [];
        CurEndLessFloorNum = 0;
        playerIndex = 0;
        nextFloorIsQuitJoin = false;
        CurFloorId = 0;
        LastExitIndex = -1;
        moveSquareNum = 0;
        HasRefresh = false;
        CurFreshTimes = 0;
        skillDropAfterRevive = false;
    }

    private static void PlaceNumber(NumberEntity number, int hurtValue, int gridIndex)
    {
        var square = BattleManager.Instance?.GetSquareObj(gridIndex);
        if (square is null)
        {
            return;
        }

        number.LocalPosition = square.Transform.LocalPosition;
        number.InitEntity(square.SceneObject, -hurtValue);
    }
}

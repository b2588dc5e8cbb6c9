/*
 * Sets up and tears down the board that the board tests share. The game keeps its run, player,
 * panels, sounds and asset source in statics, so the constructor swaps in test versions and
 * Dispose puts them back; a static added to one needs its counterpart in the other. Tests then
 * place entities with the Put helpers and act through ClickSquare.
 */
using Engine.Diagnostics;
using Game.Board;
using Game.Core;
using Game.Tables;
using Game.Tests.Core;

namespace Game.Tests.Board;

/// <summary>
/// The board headless: the game's tables, the run root with its 25 squares (started), a player kept in
/// memory, recorded panels and sounds, and assets that never arrive (no views, no skeletons).
/// </summary>
public abstract class BoardTestBase : CoreTestBase
{
    /// <summary>
    /// A field initializer runs before any constructor body, so this holds the source that was set
    /// before the test replaced it.
    /// </summary>
    private readonly IAssetSource? savedSource = ResourcesLoader.AssetSource;

    protected BoardTestBase()
    {
        // The manager is a singleton, so a run left by an earlier test is dropped before the new
        // board is built.
        MainSquareDataMgr.Instance.ForgetRun();
        BoardPlayer.Current = Player = new LocalBoardPlayer();
        BoardUi.Current = Ui = new RecordingBoardUi();
        BoardSounds.Played = Sounds;
        ResourcesLoader.AssetSource = Assets;
        TableManager.Instance!.Init();
        Root = MainScene.BuildBoard();
        // One step lets the newly built objects start before a test touches them.
        Driver.Step();
    }

    protected static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    internal LocalBoardPlayer Player { get; }

    internal RecordingBoardUi Ui { get; }

    internal FakeAssetSource Assets { get; } = new();

    /// <summary>
    /// Handed to BoardSounds in the constructor, so it fills as the board plays sounds.
    /// </summary>
    protected List<int> Sounds { get; } = [];

    protected BattleManager Root { get; }

    public override void Dispose()
    {
        MainSquareDataMgr.Instance.ForgetRun();
        BoardPlayer.Reset();
        BoardUi.Reset();
        BoardSounds.Played = null;
        Game.Skills.SkillBoard.Reset();
        Game.Skills.SkillDataMgr.Instance.Shutdown();
        ResourcesLoader.AssetSource = savedSource;
        // Last, so the board's own state is cleared while the base set-up still stands.
        base.Dispose();
    }

    /// <summary>Starts the hero on a square of an otherwise empty board.</summary>
    protected StartEntity StartOn(int square) => Put((StartEntity)EntityFactory.GenerateEntity(GlobalEnum.EntityType.Start, square, 0)!);

    /// <summary>
    /// Initialises the entity, then makes it the holder of its square, replacing any earlier one.
    /// Only monsters are entered in a list by kind; a test that needs creams listed must add them.
    /// </summary>
    protected T Put<T>(T entity)
        where T : EntityBase
    {
        entity.InitEntity();
        Board.SquareEntityDict[entity.Index] = entity;
        if (entity is MonsterEntity)
        {
            Board.MonsterEntityList.Add(entity);
        }

        // An Empty entity has its object hidden, any other has it shown.
        entity.EntityGo?.SetActive(entity.EntityType != GlobalEnum.EntityType.Empty);
        return entity;
    }

    protected MonsterEntity PutMonster(int square, int monsterId = Slime) =>
        Put((MonsterEntity)EntityFactory.GenerateEntity(GlobalEnum.EntityType.Monster, square, monsterId)!);

    /// <summary>
    /// Creams are told apart by type alone, so the id passed on is 0.
    /// </summary>
    protected CreamEntity PutCream(GlobalEnum.EntityType type, int square) =>
        Put((CreamEntity)EntityFactory.GenerateEntity(type, square, 0)!);

    /// <summary>A plain monster: 10 life, 1 attack, drop group 32001.</summary>
    protected const int Slime = 30001;

    /// <summary>
    /// Clicks through the square's own component. The square must hold an entity with a game
    /// object, or this throws.
    /// </summary>
    protected static void ClickSquare(int square) => Board.GetEntityByIndex(square)!.EntityGo!.GetComponent<SquareTween>()!.Click();

    protected static List<string> ErrorsOf(LogCapture capture) =>
        capture.Entries.Where(e => e.Level == LogLevel.Error).Select(e => e.Message).ToList();
}

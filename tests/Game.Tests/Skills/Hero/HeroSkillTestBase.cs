using Engine.Platform;
using Game.Board;
using Game.Core;
using Game.Player;
using Game.Skills;
using Game.Tables;
using Game.Tests.Board;
using Game.Tests.Core;
using Game.Tests.Player;

namespace Game.Tests.Skills.Hero;

/// <summary>
/// Hero skills on the real board and the real player record: the game's tables, a logged-in hero 10001 on
/// a fresh run, an empty 5 × 5 board with the hero on square 12, a seeded random source and the stepped
/// clock. Skill rows can be retuned per test; every skill started is released afterwards.
/// </summary>
public abstract class HeroSkillTestBase : CoreTestBase
{
    /// <summary>A plain monster: 10 life, attack 1.</summary>
    protected const int Slime = 30001;

    /// <summary>A plain monster: 30 life, attack 4.</summary>
    protected const int Thorn = 30004;

    /// <summary>An invisible monster: 10 life, attack 3.</summary>
    protected const int Shade = 30006;

    private readonly string dataRoot = Path.Combine(Path.GetTempPath(), "hero-skill-tests-" + Path.GetRandomFileName());
    private readonly List<SkillBase> started = [];
    private readonly List<IRelease> tokens = [];

    protected HeroSkillTestBase()
    {
        PlayerProcess.Reset();
        AppPaths.UseRoot(dataRoot);
        PlayerNet.Server = new ScriptedServer();
        BoardPlayer.Reset();
        SkillPlayer.Reset();
        BoardUi.Current = Ui;
        BoardSounds.Played = Sounds;
        ResourcesLoader.AssetSource = Assets;
        TableManager.Instance!.Init();
        PlayerInfoDataMgr.Instance.InitData(new NetPlayerInfo { guid = "g-1", isFirstLogin = true });
        Player.ResetValueByStartLevel();
        MainScene.BuildBoard();
        Driver.Step();
        Put((StartEntity)EntityFactory.GenerateEntity(GlobalEnum.EntityType.Start, 12, 0)!);
        Board.PlayerIndex = 12;
    }

    protected static MainSquareDataMgr Board => MainSquareDataMgr.Instance;

    protected static PlayerInfo Player => PlayerInfoDataMgr.Instance.CurPlayerInfo!;

    protected static WeaponDataMgr Weapon => WeaponDataMgr.Instance;

    internal RecordingBoardUi Ui { get; } = new();

    internal FakeAssetSource Assets { get; } = new();

    /// <summary>The board's sounds as they were played.</summary>
    protected List<int> Sounds { get; } = [];

    public override void Dispose()
    {
        foreach (var skill in started)
        {
            skill.ReleaseSkill();
        }

        tokens.ForEach(t => t.Release());
        MainSquareDataMgr.Instance.ForgetRun();
        PlayerProcess.Reset();
        BoardPlayer.Reset();
        SkillPlayer.Reset();
        SkillBoard.Reset();
        BoardUi.Reset();
        BoardSounds.Played = null;
        ResourcesLoader.AssetSource = null;
        if (Directory.Exists(dataRoot))
        {
            Directory.Delete(dataRoot, true);
        }

        base.Dispose();
    }

    /// <summary>The skill table's row, to retune before (or after) the skill is made.</summary>
    protected static SkillTable Row(int id) => TableManager.Instance!.GetTableById<SkillTable>(id)!;

    /// <summary>Gives the row a fixed value (Type 4) and, optionally, a LaunchNum.</summary>
    protected static void Tune(int id, int value, int? launch = null)
    {
        var row = Row(id);
        row.Type = 4;
        row.BasNum = value;
        if (launch is { } l)
        {
            row.LaunchNum = l;
        }
    }

    /// <summary>The class that the row names, made through the registry and started as a hero skill.</summary>
    protected SkillBase Start(int id)
    {
        var skill = SkillRegistry.Create(Row(id).SkillName, id)!;
        started.Add(skill);
        skill.InitSkill(-1);
        return skill;
    }

    protected T Start<T>(int id)
        where T : SkillBase => (T)Start(id);

    protected void Listen(IRelease token) => tokens.Add(token);

    protected static T Put<T>(T entity)
        where T : EntityBase
    {
        entity.InitEntity();
        Board.SquareEntityDict[entity.Index] = entity;
        if (entity is MonsterEntity)
        {
            Board.MonsterEntityList.Add(entity);
        }

        if (entity is CreamEntity cream)
        {
            ListOf(cream.EntityType).Add(cream);
        }

        entity.EntityGo?.SetActive(entity.EntityType != GlobalEnum.EntityType.Empty);
        return entity;
    }

    protected static MonsterEntity PutMonster(int square, int monsterId = Slime) =>
        Put((MonsterEntity)EntityFactory.GenerateEntity(GlobalEnum.EntityType.Monster, square, monsterId)!);

    protected static CreamEntity PutCream(GlobalEnum.EntityType type, int square) =>
        Put((CreamEntity)EntityFactory.GenerateEntity(type, square, 0)!);

    /// <summary>The hero's move onto a square has ended (as the walk's end raises it).</summary>
    protected static void MoveFinish(int square)
    {
        Board.PlayerIndex = square;
        EventManager.OnPlayerMoveFinish.BroadCastEvent(square);
    }

    /// <summary>A strike on a monster as a tap announces it; the answers are summed.</summary>
    protected static int Strike(MonsterEntity monster)
    {
        var bonus = 0;
        EventManager.OnHurtMonster.BroadCastEvent(Player.Atk, monster, v => bonus += v);
        return bonus;
    }

    protected static void ClickSquare(int square) =>
        Board.GetEntityByIndex(square)!.EntityGo!.GetComponent<SquareTween>()!.Click();

    /// <summary>Long enough for every strike under way (0.3 s) to land.</summary>
    protected void Land() => Driver.Advance(0.4f);

    protected static void SetLife(int cur, int max)
    {
        Player.ChangeMaxLifeValue(max - Player.MaxLife);
        Player.ChangeLifeValue(cur - Player.CurLife);
    }

    protected static void SetAtk(int atk) => Player.ChangeAtkValue(atk - Player.Atk);

    protected static void SetShadow(int cur, int max)
    {
        Player.ChangeMaxShadowValue(max - Player.ShadowMax);
        Player.ChangeCurShadowValue(cur - Player.CurShadow);
    }

    /// <summary>The strikes announced while the action runs: (skill, hurt).</summary>
    protected static List<(SkillBase Skill, int Hurt)> StrikesDuring(Action action)
    {
        var strikes = new List<(SkillBase, int)>();
        var token = EventManager.OnHurtSkillCast.Subscribe((s, h) => strikes.Add((s, h)));
        try
        {
            action();
        }
        finally
        {
            token.Release();
        }

        return strikes;
    }

    /// <summary>The casts announced while the action runs.</summary>
    protected static List<SkillDirectorData> CastsDuring(Action action) => SkillTestBase.CastsDuring(action);

    private static List<CreamEntity> ListOf(GlobalEnum.EntityType type) => type switch
    {
        GlobalEnum.EntityType.Life => Board.LifeEntityList,
        GlobalEnum.EntityType.Atk => Board.AtkEntityList,
        GlobalEnum.EntityType.Gold => Board.GoldEntityList,
        _ => Board.ShadowEntityList,
    };
}

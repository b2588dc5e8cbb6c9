using System.Text.Json.Nodes;
using Game.Board;
using Game.Core;
using Game.Skills;
using Game.Tables;
using Game.Tests.Board;

namespace Game.Tests.Skills.Monster;

/// <summary>
/// Monster skills on the real board with the game's content: square views, skeletons and effects load
/// from content/, the hero's figure stands on his square with its box, and the clock is stepped. Test
/// monster rows (ids 39100..) carry the game's skill rows; <see cref="Row"/> overrides skill columns.
/// </summary>
public abstract class MonsterSkillTestBase : BoardTestBase
{
    private static readonly Dictionary<int, JsonObject> ExtraMonsters = [];
    private static readonly Dictionary<int, JsonObject> SkillOverrides = [];

    protected MonsterSkillTestBase()
    {
        ResourcesLoader.AssetSource = new EngineAssetSource();
        Game.UI.RunComponents.RegisterAll();
        TableManager.Instance!.UseLoader(WithTestRows);
        Tokens.Add(EventManager.OnSkillCast.Subscribe(Casts.Add));
        Tokens.Add(EventManager.OnSkillCastFinished.Subscribe(Finished.Add));
    }

    protected List<SkillDirectorData> Casts { get; } = [];

    protected List<SkillBase> Finished { get; } = [];

    protected List<IRelease> Tokens { get; } = [];

    public override void Dispose()
    {
        Board.ResetEntitys();
        Tokens.ForEach(t => t.Release());
        ExtraMonsters.Clear();
        SkillOverrides.Clear();
        base.Dispose();
    }

    /// <summary>A test monster of the given kind owning the skill row; its id is returned.</summary>
    protected static int Monster(int skillId, GlobalEnum.MonsterType type = GlobalEnum.MonsterType.Special, int atk = 7, int hp = 20)
    {
        var id = 39100 + ExtraMonsters.Count;
        ExtraMonsters[id] = new JsonObject
        {
            ["Id"] = id, ["Name"] = "试验怪", ["Hp"] = hp, ["Atk"] = atk, ["Type"] = (int)type, ["Skill"] = skillId, ["Path"] = 30001, ["DropGroup"] = 32001,
        };
        return id;
    }

    /// <summary>Overrides columns of one of the game's skill rows for this test.</summary>
    protected static void Row(int skillId, string column, int value)
    {
        if (!SkillOverrides.TryGetValue(skillId, out var o))
        {
            SkillOverrides[skillId] = o = [];
        }

        o[column] = value;
    }

    /// <summary>
    /// Starts the hero on a square with the entities given around him and blanks everywhere else, shows
    /// the board and waits until the views, figures and the hero's box are there.
    /// </summary>
    protected void Floor(int hero, Action place)
    {
        TableManager.Instance!.Init();
        StartOn(hero);
        place();
        for (var i = 0; i < 25; i++)
        {
            if (!Board.SquareEntityDict.ContainsKey(i))
            {
                Put(EntityFactory.GenerateEntity(GlobalEnum.EntityType.Empty, i, 0)!);
            }
        }

        Board.RevealFloor();
        Assert.True(Driver.RunUntil(() => Board.RoleEntiy is not null, 2f));
        Driver.Advance(0.1f);
        Casts.Clear();
    }

    /// <summary>A collectible of the value on the square, listed with the board's collectibles of its kind.</summary>
    protected CreamEntity Cream(GlobalEnum.EntityType type, int square, int value)
    {
        var cream = PutCream(type, square);
        cream.ChangeCream(value - cream.CreamValue);
        var list = type switch
        {
            GlobalEnum.EntityType.Life => Board.LifeEntityList,
            GlobalEnum.EntityType.Atk => Board.AtkEntityList,
            GlobalEnum.EntityType.Gold => Board.GoldEntityList,
            _ => Board.ShadowEntityList,
        };
        list.Add(cream);
        return cream;
    }

    /// <summary>The skill of the monster on the square.</summary>
    protected static T SkillOn<T>(int square)
        where T : SkillBase => (T)((MonsterSkillEntity)Board.GetEntityByIndex(square)!).Skill!;

    /// <summary>Steps until the skill casts (at most the time given); false when it did not.</summary>
    protected bool UntilCast(SkillBase skill, float seconds)
    {
        var before = Casts.Count(c => ReferenceEquals(c.skill, skill));
        return Driver.RunUntil(() => Casts.Count(c => ReferenceEquals(c.skill, skill)) > before, seconds);
    }

    /// <summary>Moves the hero's figure onto a square at once, as the board knows him there.</summary>
    protected static void HeroTo(int square)
    {
        Board.PlayerIndex = square;
        Board.RoleEntiy!.Position = BattleManager.Instance!.GetSquareObj(square)!.Transform.Position;
    }

    /// <summary>The shown effects of an address under the effect root, in the order they were made.</summary>
    protected static List<Engine.Scenes.SceneObject> Effects(int address) =>
        Pooled(Tools.FormatPath(address)).Where(e => e.ActiveInHierarchy).ToList();

    /// <summary>Every object of the address under the effect root, shown or back in the pool.</summary>
    protected static List<Engine.Scenes.SceneObject> Pooled(string address)
    {
        var root = BattleManager.Instance!.EffetRoot!;
        var found = new List<Engine.Scenes.SceneObject>();
        for (var i = 0; i < root.ChildCount; i++)
        {
            var child = root.GetChild(i).SceneObject;
            if (child.Name == address)
            {
                found.Add(child);
            }
        }

        return found;
    }

    /// <summary>The square whose centre an object stands on; -1 for none.</summary>
    protected static int Square(Engine.Scenes.SceneObject effect)
    {
        for (var i = 0; i < 25; i++)
        {
            if (System.Numerics.Vector3.Distance(BattleManager.Instance!.GetSquareObj(i)!.Transform.Position, effect.Transform.Position) < 0.01f)
            {
                return i;
            }
        }

        return -1;
    }

    private static string? WithTestRows(string path)
    {
        var text = ResourceMgr.GetManager(LoadType.Resource)?.Load<string>(path, AssetType.TextAsset);
        if (text is null || (path != "Jsons/MonsterTable" && path != "Jsons/SkillTable"))
        {
            return text;
        }

        var root = JsonNode.Parse(text)!.AsObject();
        var rows = root.First().Value!.AsArray();
        if (path == "Jsons/MonsterTable")
        {
            foreach (var row in ExtraMonsters.Values)
            {
                rows.Add(row.DeepClone());
            }
        }
        else
        {
            foreach (var row in rows)
            {
                if (SkillOverrides.TryGetValue((int)row!["Id"]!, out var columns))
                {
                    foreach (var (column, value) in columns)
                    {
                        row[column] = value!.DeepClone();
                    }
                }
            }
        }

        return root.ToJsonString();
    }
}

using System.Collections;
using System.Reflection;
using System.Runtime.CompilerServices;
using Engine;
using Engine.Assets;
using Game.Board;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Tests.Board;
using Game.Tests.Online;
using Game.UI;

namespace Game.Tests.Core;

/// <summary>
/// Every static state of the engine and the game is forgotten by a fresh host, or is listed here with the
/// reason it may outlive one. A state is a static field that is not read-only, a settable static property
/// (its backing field), or a read-only static collection. Its type must register a reset from its own code,
/// and that reset must put back every value and, after a game, leave every collection empty.
/// </summary>
public sealed class StaticStateTests : OnlineTestBase
{
    // May only shrink: a new entry needs a reason stronger than "a test resets it by hand".
    private static readonly Dictionary<string, string> Kept = new(StringComparer.Ordinal)
    {
        ["EngineHost.current"] = "the host itself: a reset replaces it",
        ["EngineHost.ForgetOnResetList"] = "the resets themselves",
        ["StateRegistry.Resets"] = "the resets themselves",
        ["Hierarchy.version"] = "only compared for a change: going back to a value seen before would make a stale lookup look current",
        ["Log.sinks"] = "where the process logs (file, console, the test run's fault collector), set before any host",
        ["Faults.listening"] = "the test run's collector was handed to the test host, once before the first test",
        ["TemplateReader.NodeKeys"] = "the keys a template node may have, a fixed set",
        ["TemplateReader.reading"] = "one thread's guard against a template including itself, empty between reads",
        ["AtomicFile.Gates"] = "one lock per file path: the files outlive every host",
        ["Lifecycle.Masks"] = "which steps a component type overrides, fixed by the code",
        ["SceneObjectCloner.FieldCache"] = "the fields a clone copies per type, fixed by the code",
        ["MemberSettingsApplier.ByType"] = "the settable members per type, fixed by the code",
        ["TemplateValues.Custom"] = "the value readers the code adds for its own types, fixed by the code",
        ["ShaderLibrary.ByName"] = "the shaders the code defines, fixed by the code",
        ["SkillRegistry.Constructors"] = "the skill classes by name, fixed by the code",
        ["RichText.Named"] = "the named colours of rich text, a fixed table",
        ["TableCatalog.ByName"] = "the table types by name, fixed by the code",
        ["ComponentRegistry.Types"] = "the component types templates name, registered by the program at start; tests that register their own start from ComponentRegistry.Reset",
        ["ComponentRegistry.engineTypesAdded"] = "part of the component types above",
        ["Resources.root"] = "the content folder, the same for every host",
        ["Resources.Cache"] = "what was read from the content folder, keyed by path; the files do not change with the host",
        ["Resources.Textures"] = "the textures read from the content folder, as above",
        ["AssetCatalogue.current"] = "the catalogue of the content folder, rebuilt when the folder changes",
        ["AssetCatalogue.currentRoot"] = "the folder of the catalogue above",
        ["UiMaterials.white"] = "the content's white sprite, reloaded when the content folder changes",
        ["UiMaterials.whiteRoot"] = "the folder of the sprite above",
        ["SkeletonAssets.Cache"] = "skeletons read from the content folder, keyed by path",
        ["DeviceInfo.model"] = "the machine's model, read once: the machine does not change with the host",
        ["FEventRegisterBase.Made"] = "the bus's events, made once each for the process: a reset empties every one, and one a test made and dropped is held weakly",
    };

    [Fact]
    public void Every_static_state_is_forgotten_by_a_fresh_host_or_kept_for_a_reason()
    {
        var states = States();
        var owners = ForgettingTypes();

        var unforgotten = states.Where(s => !owners.Contains(s.Owner) && !Kept.ContainsKey(s.Name)).Select(s => s.Name).ToList();
        Assert.True(unforgotten.Count == 0, unforgotten.Count + " static states no fresh host forgets:\n" + string.Join("\n", unforgotten));

        var gone = Kept.Keys.Where(k => !states.Any(s => s.Name == k)).ToList();
        Assert.True(gone.Count == 0, "kept, but no longer there:\n" + string.Join("\n", gone));
    }

    [Fact]
    public void A_fresh_host_puts_every_forgotten_value_back()
    {
        var owners = ForgettingTypes();
        var simple = States().Where(s => owners.Contains(s.Owner) && !Kept.ContainsKey(s.Name) && !s.Field.IsInitOnly && !s.Field.DeclaringType!.ContainsGenericParameters).ToList();
        _ = EngineHost.Reset();
        var before = simple.Select(s => s.Field.GetValue(null)).ToList();

        var changed = new List<int>();
        for (var i = 0; i < simple.Count; i++)
        {
            if (Other(simple[i].Field.FieldType, before[i], out var other))
            {
                simple[i].Field.SetValue(null, other);
                changed.Add(i);
            }
        }

        _ = EngineHost.Reset();

        var kept = changed.Where(i => !SameState(before[i], simple[i].Field.GetValue(null))).Select(i => simple[i].Name).ToList();
        Assert.True(kept.Count == 0, "a fresh host kept these values:\n" + string.Join("\n", kept));
        Assert.NotEmpty(changed);
    }

    [Fact]
    public async Task After_a_login_a_run_and_the_quit_a_fresh_host_leaves_every_static_collection_empty()
    {
        await PlayAGame();

        _ = EngineHost.Reset();

        // A collection a fresh host finds filled was filled by an earlier game, whatever ran before this test;
        // one the code fills with fixed entries is listed as kept.
        var filled = Values(States())
            .Where(v => !Kept.ContainsKey(v.State.Name) && v.Value is IEnumerable items && IsCollection(items.GetType()) && items.Cast<object?>().Any())
            .Select(v => v.Name + " holds " + string.Join(", ", ((IEnumerable)v.Value!).Cast<object?>()))
            .ToList();
        Assert.True(filled.Count == 0, "a fresh host kept these filled after a game:\n" + string.Join("\n", filled));
    }

    private sealed record State(string Name, Type Owner, FieldInfo Field);

    /// <summary>A login on the local server, a save, a run of the first maze and the quit's wait: what a player's session touches.</summary>
    private async Task PlayAGame()
    {
        var content = Resources.Root;
        await StartServerAsync();
        foreach (var file in Directory.GetFiles(Path.Combine(content, "Jsons"), "*.json").Where(f => Path.GetFileName(f) != "InfoOne.json"))
        {
            File.Copy(file, Path.Combine(Resources.Root, "Jsons", Path.GetFileName(file)));
        }

        // Setting the root again empties the resource cache, so the copied tables are read.
        Resources.Root = Resources.Root;
        PlayerNet.Server = new NetManagerPlayerNet();
        LoadMgr.Data = new PlayerLoginData();
        var loggedIn = false;
        LoadMgr.Instance!.LoginGuest(() => loggedIn = true);
        PumpUntil(() => loggedIn);

        Resources.Root = content;
        MainScene.Register(Driver.Host.Scenes);
        Driver.Host.Scenes.Load(MainScene.Name);
        Assert.True(Driver.RunUntil(() => UIManager.Instance?.GetPanel<UIMainPanel>() is { PanelObject: not null }, 3f), "the main screen never showed");
        var outcome = new TapBot(Driver, BoardPlayer.Current).Play(GlobConstPath.FirstMazeId, 1);
        Assert.True(outcome.Settlement is not null, outcome.Stuck);
        SavePoint.SaveAll();
        Assert.True(QuitSaves.Wait(Driver.Host, TimeSpan.FromSeconds(30)));
    }

    /// <summary>The value of each state; a generic type's once for each type built on it, under a name such as "Singleton&lt;UIManager&gt;.CachedInstance".</summary>
    private static IEnumerable<(string Name, State State, object? Value)> Values(List<State> states)
    {
        foreach (var state in states.Where(s => !s.Field.DeclaringType!.ContainsGenericParameters))
        {
            yield return (state.Name, state, state.Field.GetValue(null));
        }

        var built = states.Select(s => s.Field.DeclaringType!.Assembly).Distinct().SelectMany(a => a.GetTypes()).SelectMany(BaseTypes)
            .Where(t => t.IsConstructedGenericType && !t.ContainsGenericParameters).Distinct();
        foreach (var type in built)
        {
            var name = type.Name.Split('`')[0] + "<" + string.Join(",", type.GenericTypeArguments.Select(a => a.Name)) + ">.";
            foreach (var state in states.Where(s => s.Owner == type.GetGenericTypeDefinition()))
            {
                var field = type.GetField(state.Field.Name, BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly)!;
                yield return (name + MemberName(field), state, field.GetValue(null));
            }
        }
    }

    private static IEnumerable<Type> BaseTypes(Type type)
    {
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            yield return t;
        }
    }

    private static List<State> States()
    {
        var states = new List<State>();
        foreach (var assembly in new[] { typeof(EngineHost).Assembly, typeof(StateRegistry).Assembly })
        {
            foreach (var type in assembly.GetTypes())
            {
                // The compiler's own types (lambdas' caches, state machines) hold none of the game's state.
                if (type.IsDefined(typeof(CompilerGeneratedAttribute), false))
                {
                    continue;
                }

                // Every type's own registration runs where its state is made: in its static constructor.
                // A generic base (a manager's) runs its own for each type built on it.
                for (var t = type; t is not null && !t.ContainsGenericParameters; t = t.BaseType)
                {
                    RuntimeHelpers.RunClassConstructor(t.TypeHandle);
                }

                foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                {
                    if (field.IsLiteral || (field.IsInitOnly && !IsCollection(field.FieldType)))
                    {
                        continue;
                    }

                    states.Add(new State(type.Name.Split('`')[0] + "." + MemberName(field), Definition(type), field));
                }
            }
        }

        return states;
    }

    private static bool IsCollection(Type type) =>
        !type.IsArray && type.Namespace is "System.Collections.Generic" or "System.Collections.Concurrent" && typeof(IEnumerable).IsAssignableFrom(type);

    private static string MemberName(FieldInfo field) =>
        field.Name.StartsWith('<') ? field.Name[1..field.Name.IndexOf('>', StringComparison.Ordinal)] : field.Name;

    private static Type Definition(Type type) => type.IsGenericType ? type.GetGenericTypeDefinition() : type;

    /// <summary>The types whose code registered a reset with the host, directly or through the game's registry.</summary>
    private static HashSet<Type> ForgettingTypes()
    {
        var resets = new List<Delegate>();
        resets.AddRange(Registered(typeof(EngineHost), "ForgetOnResetList"));
        resets.AddRange(Registered(typeof(StateRegistry), "Resets"));
        var owners = new HashSet<Type>();
        foreach (var reset in resets)
        {
            var type = reset.Method.DeclaringType!;
            while (type.IsDefined(typeof(CompilerGeneratedAttribute), false) && type.DeclaringType is { } outer)
            {
                type = outer;
            }

            owners.Add(Definition(type));
        }

        return owners;
    }

    private static Action[] Registered(Type holder, string field)
    {
        var list = (List<Action>)(holder.GetField(field, BindingFlags.Static | BindingFlags.NonPublic)?.GetValue(null)
            ?? throw new InvalidOperationException(holder.Name + "." + field + " holds the registered resets; update this test with it."));
        lock (list)
        {
            return [.. list];
        }
    }

    /// <summary>A value unlike <paramref name="value"/> for a field of <paramref name="type"/>, where one is easy to make.</summary>
    private static bool Other(Type type, object? value, out object? other)
    {
        var underlying = Nullable.GetUnderlyingType(type) ?? type;
        other = value switch
        {
            null when underlying == typeof(string) => "changed",
            null when underlying.IsValueType => Activator.CreateInstance(underlying),
            bool b => !b,
            int n => n + 1,
            float f => f + 1,
            double d => double.IsInfinity(d) ? 0d : d + 1,
            ulong u => u + 1,
            string s => s + "changed",
            TimeSpan t => t + TimeSpan.FromSeconds(1),
            Enum e => Enum.ToObject(underlying, Convert.ToInt64(e, null) + 1),
            not null when !underlying.IsValueType => null,
            _ => value,
        };
        return !Equals(other, value);
    }

    // A reset may make a new object in place of the old one: what counts is that it is back, not which instance.
    private static bool SameState(object? before, object? after) =>
        before is null || after is null || before.GetType().IsValueType || before is string ? Equals(before, after) : before.GetType() == after.GetType();
}

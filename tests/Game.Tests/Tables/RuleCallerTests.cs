using System.Reflection;
using System.Reflection.Emit;
using System.Runtime.CompilerServices;
using System.Text.RegularExpressions;
using Game.Tables;

namespace Game.Tests.Tables;

/// <summary>
/// The table rules are tested on their own; this keeps the game running them rather than a copy of
/// them: every public member of the rules folder (and the slot rules on the hero row) is reached from
/// game code outside the rules.
/// </summary>
public sealed class RuleCallerTests
{
    private const BindingFlags PublicDeclared = BindingFlags.Public | BindingFlags.Static | BindingFlags.Instance | BindingFlags.DeclaredOnly;
    private const BindingFlags AllDeclared = PublicDeclared | BindingFlags.NonPublic;
    private static readonly Assembly GameAssembly = typeof(EndlessRows).Assembly;

    [Fact]
    public void Every_public_rule_has_a_caller_in_the_game()
    {
        var rulesFolder = Path.Combine(RepoTree.Root, "src", "Game", "tables", "rules");
        var ruleTypes = Directory.EnumerateFiles(rulesFolder, "*.cs")
            .Select(file => GameAssembly.GetType("Game.Tables." + Path.GetFileNameWithoutExtension(file), throwOnError: true)!)
            .ToHashSet();
        Assert.Contains(typeof(EndlessRows), ruleTypes);

        List<MemberInfo> rules = [.. ruleTypes.SelectMany(PublicMembers)];
        rules.Add(typeof(HeroTable).GetMethod(nameof(HeroTable.IsSkillSlotOpen))!);
        rules.Add(typeof(HeroTable).GetMethod(nameof(HeroTable.GetOpenSkillSlots))!);

        var called = CalledByGame(ruleTypes);
        var gameSource = GameSourceOutside(rulesFolder);
        var uncalled = rules
            .Where(member => member switch
            {
                // A constant is copied into its users: look for its name in the game's source instead.
                FieldInfo { IsLiteral: true } constant => !Regex.IsMatch(gameSource, $@"\b{constant.Name}\b"),
                PropertyInfo property => !property.GetAccessors().SelectMany(Implementations).Any(called.Contains),
                MethodBase method => !called.Contains(method),
                _ => true,
            })
            .Select(member => member.DeclaringType!.Name + "." + member.Name);

        Assert.Empty(uncalled);
    }

    private static IEnumerable<MemberInfo> PublicMembers(Type type)
    {
        // What the compiler writes for a record (equality, printing, copying) is not a rule of the game.
        var methods = type.GetMethods(PublicDeclared).Where(m => !m.IsSpecialName && !m.IsDefined(typeof(CompilerGeneratedAttribute)));
        return [.. methods, .. type.GetProperties(PublicDeclared), .. type.GetFields(PublicDeclared)];
    }

    /// <summary>
    /// Every method that game code outside the rules calls (or takes as a delegate), and what the rules
    /// so reached call in turn.
    /// </summary>
    private static HashSet<MethodBase> CalledByGame(HashSet<Type> rules)
    {
        var called = new HashSet<MethodBase>(SameMethod.Instance);
        var inRules = new List<MethodBase>();
        foreach (var type in GameAssembly.GetTypes())
        {
            var methods = type.GetMethods(AllDeclared).Cast<MethodBase>().Concat(type.GetConstructors(AllDeclared));
            if (rules.Contains(Outermost(type)))
            {
                inRules.AddRange(methods);
                continue;
            }

            foreach (var method in methods)
            {
                called.UnionWith(CallTargets(method));
            }
        }

        for (var grew = true; grew;)
        {
            grew = false;
            foreach (var method in inRules.Where(called.Contains).ToList())
            {
                grew |= CallTargets(method).Count(called.Add) > 0;
            }
        }

        return called;
    }

    /// <summary>One method however it was reached: an inherited member found on a subclass is still that member.</summary>
    private sealed class SameMethod : IEqualityComparer<MethodBase>
    {
        public static readonly SameMethod Instance = new();

        public bool Equals(MethodBase? x, MethodBase? y) => x is not null && y is not null && x.Module == y.Module && x.MetadataToken == y.MetadataToken;

        public int GetHashCode(MethodBase obj) => obj.MetadataToken;
    }

    /// <summary>An accessor itself and, for an interface's, the accessors that implement it: a row read as its own type reads the column too.</summary>
    private static IEnumerable<MethodInfo> Implementations(MethodInfo accessor)
    {
        yield return accessor;
        var contract = accessor.DeclaringType!;
        if (!contract.IsInterface)
        {
            yield break;
        }

        foreach (var row in GameAssembly.GetTypes().Where(t => t.IsClass && contract.IsAssignableFrom(t)))
        {
            var map = row.GetInterfaceMap(contract);
            yield return map.TargetMethods[Array.IndexOf(map.InterfaceMethods, accessor)];
        }
    }

    private static Type Outermost(Type type)
    {
        while (type.DeclaringType is { } outer)
        {
            type = outer;
        }

        return type;
    }

    private static IEnumerable<MethodBase> CallTargets(MethodBase method)
    {
        var il = method.GetMethodBody()?.GetILAsByteArray();
        if (il is null)
        {
            yield break;
        }

        var typeArgs = method.DeclaringType is { IsGenericType: true } t ? t.GetGenericArguments() : null;
        var methodArgs = method.IsGenericMethod ? method.GetGenericArguments() : null;
        var at = 0;
        while (at < il.Length)
        {
            var code = il[at] == 0xFE ? TwoByte[il[at + 1]] : OneByte[il[at]];
            at += code.Size;
            var operand = at;
            at += OperandSize(code.OperandType, il, operand);
            if (code.OperandType != OperandType.InlineMethod)
            {
                continue;
            }

            var target = method.Module.ResolveMethod(BitConverter.ToInt32(il, operand), typeArgs, methodArgs);
            if (target is not null)
            {
                yield return target is MethodInfo { IsGenericMethod: true } generic ? generic.GetGenericMethodDefinition() : target;
            }
        }
    }

    private static int OperandSize(OperandType type, byte[] il, int at) => type switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + (4 * BitConverter.ToInt32(il, at)),
        _ => 4,
    };

    private static readonly OpCode[] OneByte = new OpCode[256];
    private static readonly OpCode[] TwoByte = new OpCode[256];

    static RuleCallerTests()
    {
        foreach (var field in typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static))
        {
            var code = (OpCode)field.GetValue(null)!;
            var value = (ushort)code.Value;
            (code.Size == 1 ? OneByte : TwoByte)[value & 0xFF] = code;
        }
    }

    private static string GameSourceOutside(string rulesFolder)
    {
        var game = Path.GetDirectoryName(rulesFolder)!;
        game = Path.GetDirectoryName(game)!;
        var files = RepoTree.SourceFiles(game).Where(f => !f.StartsWith(rulesFolder + Path.DirectorySeparatorChar, StringComparison.Ordinal));
        return string.Join('\n', files.Select(File.ReadAllText));
    }
}

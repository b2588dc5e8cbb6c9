using System.Reflection;

namespace Game.Tests.Docs;

/// <summary>
/// Resolves the names a document quotes against compiled assemblies: a dotted chain from its longest prefix that
/// names a type (by its full name or a tail of it, <c>Window.RaylibApp</c>), then member by member through each
/// member's type; a bare name as a type or a member of one of ours; a namespace or a project as itself.
/// </summary>
internal sealed class CodeNames
{
    private const BindingFlags Declared =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    private readonly Dictionary<string, List<Type>> typesByName = new(StringComparer.Ordinal);
    private readonly HashSet<string> ownMembers = new(StringComparer.Ordinal);
    private readonly HashSet<string> namespacesAndProjects = new(StringComparer.Ordinal);

    /// <param name="own">Our assemblies: their types, members and namespaces.</param>
    /// <param name="otherTypes">Types of the libraries they use, found as types only (a chain may go on into them).</param>
    /// <param name="projects">Project and assembly names, and types declared in projects not loaded here.</param>
    public CodeNames(IEnumerable<Assembly> own, IEnumerable<Type> otherTypes, IEnumerable<string> projects)
    {
        foreach (var type in own.SelectMany(Loadable))
        {
            Add(type);
            foreach (var member in type.GetMembers(Declared))
            {
                ownMembers.Add(member.Name);
            }

            for (var ns = type.Namespace; !string.IsNullOrEmpty(ns); ns = ns.Contains('.', StringComparison.Ordinal) ? ns[..ns.LastIndexOf('.')] : null)
            {
                namespacesAndProjects.Add(ns);
            }
        }

        foreach (var type in otherTypes)
        {
            Add(type);
        }

        namespacesAndProjects.UnionWith(projects);
    }

    /// <summary>Why the chain names nothing, or null when it resolves.</summary>
    public string? Unknown(string chain)
    {
        if (namespacesAndProjects.Contains(chain))
        {
            return null;
        }

        var segments = Segments(chain);
        string? why = null;
        for (var last = segments.Count - 1; last >= 0; last--)
        {
            if (!typesByName.TryGetValue(segments[last].TypeName, out var types))
            {
                continue;
            }

            var owner = string.Join('.', segments.Take(last).Select(s => s.TypeName));
            foreach (var type in types.Where(t => owner.Length == 0 || OwnerOf(t) == owner || OwnerOf(t).EndsWith("." + owner, StringComparison.Ordinal)))
            {
                why = MissingMember(type, segments, last + 1);
                if (why is null)
                {
                    return null;
                }
            }

            if (why is not null)
            {
                return why;
            }
        }

        return segments.Count == 1 && ownMembers.Contains(segments[0].Name)
            ? null
            : "no type, member or namespace " + string.Join('.', segments.Select(segment => segment.Name));
    }

    // Null when segments[index..] resolve as members, step by step, starting at the type.
    private static string? MissingMember(Type type, List<Segment> segments, int index)
    {
        if (index == segments.Count)
        {
            return null;
        }

        var members = MembersOf(type, segments[index]).ToList();
        if (members.Count == 0)
        {
            return $"{Readable(type)} has no member {segments[index].Name}";
        }

        string? why = null;
        foreach (var member in members)
        {
            why = MemberType(member) is { } next
                ? MissingMember(next, segments, index + 1)
                : index + 1 == segments.Count ? null : $"{Readable(type)}.{member.Name} has no type to look {segments[index + 1].Name} up in";
            if (why is null)
            {
                return null;
            }
        }

        return why;
    }

    // Declared on the type, its base types or the interfaces it has.
    private static IEnumerable<MemberInfo> MembersOf(Type type, Segment segment)
    {
        var owners = new List<Type>();
        for (var t = type; t is not null; t = t.BaseType)
        {
            owners.Add(t);
        }

        owners.AddRange(type.GetInterfaces());
        return owners.SelectMany(t => t.GetMember(segment.Name, MemberTypes.All, Declared)
            .Concat(segment.Name == segment.TypeName ? [] : t.GetMember(segment.TypeName, MemberTypes.NestedType, Declared)));
    }

    private static Type? MemberType(MemberInfo member)
    {
        var type = member switch
        {
            Type nested => nested,
            FieldInfo field => field.FieldType,
            PropertyInfo property => property.PropertyType,
            MethodInfo method => method.ReturnType,
            EventInfo e => e.EventHandlerType,
            _ => null,
        };
        return type is null || type.IsGenericParameter ? null : Nullable.GetUnderlyingType(type) ?? type;
    }

    // An attribute answers to the name it is used by too: FailOnFaultsAttribute as FailOnFaults.
    private void Add(Type type)
    {
        Add(type.Name, type);
        if (type.Name.EndsWith("Attribute", StringComparison.Ordinal) && type.Name.Length > "Attribute".Length)
        {
            Add(type.Name[..^"Attribute".Length], type);
        }
    }

    private void Add(string name, Type type)
    {
        if (!typesByName.TryGetValue(name, out var list))
        {
            typesByName[name] = list = [];
        }

        list.Add(type);
    }

    // The namespace and the types a type is nested in, dotted: "Engine.UI.InputField" for its ContentType.
    private static string OwnerOf(Type type) => type.DeclaringType is { } outer
        ? string.Join('.', new[] { OwnerOf(outer), outer.Name }.Where(part => part.Length > 0))
        : type.Namespace ?? string.Empty;

    private static string Readable(Type type) => type.IsGenericType ? type.Name[..type.Name.IndexOf('`')] : type.Name;

    private static IEnumerable<Type> Loadable(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    // "Foo<T, U>.Bar" → (Foo, Foo`2), (Bar, Bar).
    private static List<Segment> Segments(string chain)
    {
        var segments = new List<Segment>();
        var depth = 0;
        var start = 0;
        for (var i = 0; i <= chain.Length; i++)
        {
            if (i == chain.Length || (chain[i] == '.' && depth == 0))
            {
                segments.Add(Segment.Of(chain[start..i]));
                start = i + 1;
            }
            else if (chain[i] == '<')
            {
                depth++;
            }
            else if (chain[i] == '>')
            {
                depth--;
            }
        }

        return segments;
    }

    private readonly record struct Segment(string Name, string TypeName)
    {
        public static Segment Of(string text)
        {
            var open = text.IndexOf('<', StringComparison.Ordinal);
            if (open < 0)
            {
                return new Segment(text, text);
            }

            var arity = text[open..].Count(c => c == ',') + 1;
            return new Segment(text[..open], $"{text[..open]}`{arity}");
        }
    }
}

/*
 * Takes the quoted names and paths from the documents with DocReferences.In and looks each up:
 * paths through TreePaths in the repository tree, names through a CodeNames built from reflection
 * and a scan of sources. Unknown joins these steps for one text and returns the problems, an empty
 * list when everything resolves. The tests run it on the real documents and on small samples that
 * pin what passes and how each problem is worded. A last test keeps the list of exempt names in
 * step with the documents.
 */
using System.Reflection;
using System.Text.RegularExpressions;

namespace Game.Tests.Docs;

/// <summary>The documents name only what the code and the tree have, so a rename or a removal shows there too.</summary>
public sealed partial class ArchitectureDocTests
{
    private static readonly string[] Documents = ["docs/ARCHITECTURE.md", "README.md"];

    // Names the documents quote that are not the code's, each with why.
    private static readonly Dictionary<string, string> NotInCode = new()
    {
        ["XxxTable"] = "stands for every table's row type",
        ["XxxTables"] = "stands for every table's container type",
        ["System.Threading.ThreadPool.UnfairSemaphoreSpinLimit"] = "a runtime configuration option, not a member",
        ["Origin"] = "an HTTP header",
    };

    // What this project loads: the source projects' assemblies and its own. Other projects' names come from the tree.
    private static readonly string[] OwnAssemblies = ["Engine", "Engine.Raylib", "Game", "Game.Desktop", "GameServer", "Wire", "ArtGen", "Game.Tests"];

    /// <summary>
    /// The test framework makes a new instance of the class for each case, so the names are static
    /// and gathered once, on first use.
    /// </summary>
    private static readonly Lazy<CodeNames> Code = new(LoadCodeNames);

    [Fact]
    public void Every_name_and_path_the_documents_give_is_in_the_code_or_the_tree()
    {
        var root = RepoTree.Root;
        // Each problem already begins with its line number, so the prefix yields document:line.
        var unknown = Documents
            .SelectMany(doc => Unknown(File.ReadAllText(Path.Combine(root, doc))).Select(problem => $"{doc}:{problem}"))
            .ToList();

        Assert.True(unknown.Count == 0, "The documents name what the code or the tree does not have:\n" + string.Join('\n', unknown));
    }

    /// <summary>
    /// The samples cover member chains, generic types, namespaces, project names, settings, file
    /// names, and paths with placeholders or wildcards. The last one shows that a fenced block is
    /// not read, as Nowhere.Nothing would otherwise be reported.
    /// </summary>
    [Theory]
    [InlineData("`StarRating.Find` and `StarRating.FloorDiamonds`")]
    [InlineData("`EngineHost.Current.MainThread`, `TableManager.Instance!.Init()`, `BoardPlayer.Current.SaveAllData`")]
    [InlineData("`Window.RaylibApp`, `Engine.Testing.HeadlessDriver`, `Singleton<T>`, `AssetHandle<object>`, `Dictionary<int, Glyph>`")]
    [InlineData("`ContentType.IntegerNumber`, `MaskEvent.GuideData`, `new Texture(name, pixels)`, `Engine.Scenes`, `Game.Desktop.Tests`")]
    [InlineData("`Awake`, `m_Entity`, `StaticStateTests`, `ProcessStartInfo.ArgumentList`")]
    [InlineData("`--seed N`, `XDG_DATA_HOME`, `GAME_SECRET`, `game.db`, `AudioTable.json`, `curOnlineTime`, `{\"Secret\": \"…\"}`, `开始冒险`, `.Generation`")]
    [InlineData("`~/.local/share/mazeboard/server`, `.play/Game.Desktop`, `$XDG_STATE_HOME/mazeboard/logs/<time>.log`, `http://unix:/path`")]
    [InlineData("`tools/server-load.sh [--rev REV]`, content/Skeletons/<address>.json, `src/**/*.cs`, (tests/Game.Tests/Board).")]
    [InlineData("```\n`Nowhere.Nothing`\n```")]
    public void A_name_or_path_that_is_there_or_names_no_code_passes(string text)
    {
        Assert.Empty(Unknown(text));
    }

    /// <summary>
    /// StarRating.Remove splits into two segments: no type fits the whole chain, StarRating fits
    /// the first segment, and its members lack Remove. The number of type arguments matters too, so
    /// Singleton with two of them finds no type. Lines count from 1, so a leading newline gives 2.
    /// </summary>
    [Theory]
    [InlineData("a `StarRating.Remove` here", "1 `StarRating.Remove`: StarRating has no member Remove")]
    [InlineData("\n`EngineHost.Current.Nowhere`", "2 `EngineHost.Current.Nowhere`: EngineHost has no member Nowhere")]
    [InlineData("`Singleton<T, U>`", "1 `Singleton<T, U>`: no type, member or namespace Singleton")]
    [InlineData("`NoSuchType` and `Engine.NoSuchType`", "1 `NoSuchType`: no type, member or namespace NoSuchType", "1 `Engine.NoSuchType`: no type, member or namespace Engine.NoSuchType")]
    [InlineData("see src/Engine/Nowhere.cs.", "1 src/Engine/Nowhere.cs: not in the tree")]
    [InlineData("`content/Skeletons/<address>.wav`", "1 content/Skeletons/<address>.wav: not in the tree")]
    public void A_name_or_path_that_is_not_there_is_told_with_its_line(string text, params string[] expected)
    {
        Assert.Equal(expected, Unknown(text));
    }

    [Fact]
    public void The_names_kept_out_of_the_check_are_still_quoted()
    {
        var root = RepoTree.Root;
        var quoted = Documents
            .SelectMany(doc => DocReferences.In(File.ReadAllText(Path.Combine(root, doc))))
            .Select(reference => reference.Text)
            .ToHashSet(StringComparer.Ordinal);

        // Fails once an exempt name is no longer quoted, so a stale entry cannot stay and hide a
        // later mistake.
        Assert.All(NotInCode.Keys, name => Assert.Contains(name, quoted));
    }

    // "line `name`: why" or "line path: not in the tree", in the order the text has them.
    private static List<string> Unknown(string text)
    {
        var root = RepoTree.Root;
        var unknown = new List<string>();
        foreach (var reference in DocReferences.In(text))
        {
            if (reference.IsPath)
            {
                if (!TreePaths.Exists(root, reference.Text))
                {
                    unknown.Add($"{reference.Line} {reference.Text}: not in the tree");
                }
            }
            else if (!NotInCode.ContainsKey(reference.Text) && Code.Value.Unknown(reference.Text) is { } why)
            {
                unknown.Add($"{reference.Line} `{reference.Text}`: {why}");
            }
        }

        return unknown;
    }

    /// <summary>
    /// Gathers three groups with different reach: own types with members of any visibility, public
    /// types of referenced libraries, and bare names that match only as a whole. That last group
    /// brings no members, so a chain that goes on into a type known only from it does not resolve.
    /// </summary>
    private static CodeNames LoadCodeNames()
    {
        var root = RepoTree.Root;
        // Assembly.Load throws for a name it cannot find, so each entry in OwnAssemblies must be
        // within reach of the test run.
        var own = OwnAssemblies.Select(name => Assembly.Load(name)).ToList();
        var ownNames = OwnAssemblies.ToHashSet(StringComparer.Ordinal);
        // Only direct references are followed. The assemblies share some of them, so they are
        // reduced to one per name before loading.
        var libraries = own.SelectMany(assembly => assembly.GetReferencedAssemblies())
            .Where(name => !ownNames.Contains(name.Name!))
            .DistinctBy(name => name.Name)
            .Select(Assembly.Load);
        // Build output is left out, so a project file copied there is not taken for a project.
        var projects = Directory.EnumerateFiles(root, "*.csproj", SearchOption.AllDirectories)
            .Where(path => !path.Contains("/bin/", StringComparison.Ordinal) && !path.Contains("/obj/", StringComparison.Ordinal))
            .ToList();
        // Names of loaded projects go in as well, so a document may quote a project whose name is
        // not a namespace.
        return new CodeNames(own, libraries.SelectMany(PublicTypes), projects.Select(Path.GetFileNameWithoutExtension).OfType<string>().Concat(TypesDeclaredOutside(projects)));
    }

    // Library types, with those a reference facade forwards (System.Runtime's are the base library's).
    private static IEnumerable<Type> PublicTypes(Assembly library) => library.GetExportedTypes().Concat(library.GetForwardedTypes().Where(type => type.IsPublic));

    // Types of the projects this one does not load (the other test projects, the benchmarks, the tools), by their declarations.
    private static IEnumerable<string> TypesDeclaredOutside(IEnumerable<string> projects)
    {
        // Loaded projects are skipped because reflection already supplies their types, together
        // with the members a text scan would not give.
        var loaded = OwnAssemblies.ToHashSet(StringComparer.Ordinal);
        return projects
            .Where(project => !loaded.Contains(Path.GetFileNameWithoutExtension(project)))
            .SelectMany(project => RepoTree.SourceFiles(Path.GetDirectoryName(project)!))
            .SelectMany(path => Declaration().Matches(File.ReadAllText(path)).Select(match => match.Groups[1].Value));
    }

    // A type declared at the start of a line, so a comment's "class" is not one.
    [GeneratedRegex(@"(?m)^\s*(?:(?:public|internal|private|protected|sealed|static|abstract|partial|readonly|file|ref)\s+)*(?:class|struct|record(?:\s+struct)?|interface|enum)\s+([A-Za-z_]\w*)")]
    private static partial Regex Declaration();
}

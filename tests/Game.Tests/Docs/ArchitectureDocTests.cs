using System.Text.RegularExpressions;

namespace Game.Tests.Docs;

/// <summary>The architecture document names only what the code has, so a rename or a removal shows there too.</summary>
public sealed partial class ArchitectureDocTests
{
    // Names the document uses for a kind of thing, or names it quotes as not built, each with why.
    private static readonly Dictionary<string, string> NotInCode = new()
    {
        ["XxxTable"] = "stands for every table's row type",
        ["XxxTables"] = "stands for every table's container type",
        ["m_"] = "the prefix of the widget fields, not a name",
    };

    private static readonly string[] FileEndings =
        ["json", "jsonl", "db", "png", "txt", "cs", "md", "log", "sock", "lock", "sh", "py", "csproj", "props", "slnx", "tmp", "ttf", "wav"];

    [Fact]
    public void Every_name_the_architecture_document_quotes_is_in_the_code()
    {
        var root = RepositoryRoot();
        var names = NamesInCode(root);
        var doc = File.ReadAllText(Path.Combine(root, "docs", "ARCHITECTURE.md"));

        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (Match quote in Quoted().Matches(doc))
        {
            var name = Identifier().Match(quote.Groups[1].Value.Trim());
            if (!name.Success || NotInCode.ContainsKey(name.Groups[1].Value))
            {
                continue;
            }

            var parts = name.Groups[1].Value.Split('.');
            if (parts.Length > 1 && FileEndings.Contains(parts[^1]))
            {
                continue;
            }

            if (!parts.All(names.Contains))
            {
                missing.Add(name.Groups[1].Value);
            }
        }

        Assert.True(missing.Count == 0, "docs/ARCHITECTURE.md quotes names the code does not have: " + string.Join(", ", missing));
    }

    [Fact]
    public void The_names_kept_out_of_the_check_are_still_quoted()
    {
        var doc = File.ReadAllText(Path.Combine(RepositoryRoot(), "docs", "ARCHITECTURE.md"));
        var quoted = Quoted().Matches(doc).Select(m => m.Groups[1].Value.Trim()).ToHashSet(StringComparer.Ordinal);

        Assert.All(NotInCode.Keys, name => Assert.Contains(name, quoted));
    }

    // Identifiers of the code with its comments left out: a name only a comment still mentions is gone.
    private static HashSet<string> NamesInCode(string root)
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        var sources = new[] { "src", "tests", "tools" }
            .SelectMany(folder => Directory.EnumerateFiles(Path.Combine(root, folder), "*.*", SearchOption.AllDirectories))
            .Where(path => path.EndsWith(".cs", StringComparison.Ordinal) || path.EndsWith(".csproj", StringComparison.Ordinal) || path.EndsWith(".py", StringComparison.Ordinal))
            .Where(path => !path.Contains("/bin/", StringComparison.Ordinal) && !path.Contains("/obj/", StringComparison.Ordinal))
            .Append(Path.Combine(root, "Directory.Build.props"));
        foreach (var path in sources)
        {
            var code = LineComment().Replace(File.ReadAllText(path), string.Empty);
            foreach (Match word in Word().Matches(code))
            {
                names.Add(word.Value);
            }
        }

        return names;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Game.slnx above " + AppContext.BaseDirectory);
    }

    [GeneratedRegex("`([^`\n]+)`")]
    private static partial Regex Quoted();

    // A dotted name, perhaps with type arguments or a call's arguments after it.
    [GeneratedRegex(@"^([A-Za-z_]\w*(?:\.[A-Za-z_]\w*)*)(?:<[^>]*>)?(?:\(.*\))?$")]
    private static partial Regex Identifier();

    // "//" and "#" comments; "://" in an address is kept.
    [GeneratedRegex(@"(?<!:)//[^\n]*|(?m)^\s*#(?!pragma|region|endregion|if|else|endif|nullable)[^\n]*")]
    private static partial Regex LineComment();

    [GeneratedRegex(@"[A-Za-z_]\w*")]
    private static partial Regex Word();
}

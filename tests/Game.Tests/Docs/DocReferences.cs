using System.Text.RegularExpressions;

namespace Game.Tests.Docs;

/// <summary>
/// What a document names of the code and the tree. A code name is a quoted identifier or dotted chain that starts
/// in PascalCase (or with the widgets' <c>m_</c>), perhaps with type arguments, a call's arguments or <c>new</c>;
/// anything else quoted (a command line, an option, an environment variable, a file name, a JSON key, a text) is not
/// one. A path is any text, quoted or not, under one of the repository's own folders.
/// </summary>
internal static partial class DocReferences
{
    private static readonly string[] FileEndings =
        ["json", "jsonl", "db", "png", "txt", "cs", "md", "log", "sock", "lock", "sh", "py", "csproj", "props", "slnx", "tmp", "ttf", "wav"];

    public static IEnumerable<DocReference> In(string text)
    {
        var lines = text.Split('\n');
        var fenced = false;
        for (var i = 0; i < lines.Length; i++)
        {
            foreach (Match path in TreePath().Matches(lines[i]))
            {
                yield return new DocReference(i + 1, path.Value.TrimEnd('.'), IsPath: true);
            }

            if (lines[i].StartsWith("```", StringComparison.Ordinal))
            {
                fenced = !fenced;
            }
            else if (!fenced)
            {
                foreach (Match quote in Quoted().Matches(lines[i]))
                {
                    if (CodeName(quote.Groups[1].Value.Trim()) is { } name)
                    {
                        yield return new DocReference(i + 1, name, IsPath: false);
                    }
                }
            }
        }
    }

    // The chain the quote names, without "new", null-forgiving marks and a call's arguments; null when it names no code.
    private static string? CodeName(string quote)
    {
        var name = Name().Match(quote.Replace("!.", ".", StringComparison.Ordinal));
        if (!name.Success)
        {
            return null;
        }

        var chain = name.Groups["chain"].Value;
        var first = chain.Split('.', '<')[0];
        var pascal = char.IsUpper(first[0]) && first.Any(char.IsLower);
        var widgetField = first.Length > 2 && first.StartsWith("m_", StringComparison.Ordinal);
        var fileName = chain.Contains('.', StringComparison.Ordinal) && FileEndings.Contains(chain[(chain.LastIndexOf('.') + 1)..]);
        return (pascal || widgetField) && !fileName ? chain : null;
    }

    [GeneratedRegex("`([^`\n]+)`")]
    private static partial Regex Quoted();

    [GeneratedRegex(@"^(?:new\s+)?(?<chain>[A-Za-z_]\w*(?:<[^<>]*>)?(?:\.[A-Za-z_]\w*(?:<[^<>]*>)?)*)(?:\(.*\))?$")]
    private static partial Regex Name();

    // Under the folders the repository keeps; `.play/`, `~/.local/…` and `$XDG_…/…` are made at run time.
    [GeneratedRegex(@"(?<![\w./~$-])(?:src|content|tests|tools|docs|\.ci)/[^\s`'""(),;:|\[\]]*")]
    private static partial Regex TreePath();
}

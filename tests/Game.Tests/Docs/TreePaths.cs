/*
 * Walks a documented path down the real folders, one segment at a time. Exists splits the path and
 * hands the segments to Matches, which calls itself with the next folder and index until a branch
 * has used them up or none fits. Plain segments are looked up directly; those with a wildcard
 * become a regular expression tried on the folder's entries.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Docs;

/// <summary>Whether a path a document names is in the tree: "*" and "&lt;placeholder&gt;" stand for one name, "**" for any folders.</summary>
internal static partial class TreePaths
{
    public static bool Exists(string root, string path)
    {
        var parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        return Matches(root, parts, 0);
    }

    private static bool Matches(string folder, string[] parts, int index)
    {
        if (index == parts.Length)
        {
            return true;
        }

        if (parts[index] == "**")
        {
            // Tries "**" as no folder first, then goes one level down with the same index, so it
            // can swallow any depth.
            return Matches(folder, parts, index + 1)
                || Directory.EnumerateDirectories(folder).Any(sub => Matches(sub, parts, index));
        }

        if (!parts[index].Contains('*', StringComparison.Ordinal) && !parts[index].Contains('<', StringComparison.Ordinal))
        {
            var exact = Path.Combine(folder, parts[index]);
            return index == parts.Length - 1 ? File.Exists(exact) || Directory.Exists(exact) : Directory.Exists(exact) && Matches(exact, parts, index + 1);
        }

        // Regex.Escape has turned "*" into "\*", which is why the second replacement looks for
        // that form. "<Name>Tests*.cs" ends as "^[^/]+Tests[^/]*\.cs$": a placeholder needs at
        // least one character, a star none.
        var pattern = new Regex("^" + Placeholder().Replace(Regex.Escape(parts[index]), "[^/]+").Replace(@"\*", "[^/]*", StringComparison.Ordinal) + "$");
        // Files count only for the last segment, as nothing can be walked below them.
        var entries = index == parts.Length - 1 ? Directory.EnumerateFileSystemEntries(folder) : Directory.EnumerateDirectories(folder);
        return entries.Any(entry => pattern.IsMatch(Path.GetFileName(entry)) && (index == parts.Length - 1 || Matches(entry, parts, index + 1)));
    }

    // "<address>" after escaping; Regex.Escape leaves angle brackets alone.
    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Placeholder();
}

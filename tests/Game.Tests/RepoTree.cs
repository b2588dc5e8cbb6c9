namespace Game.Tests;

/// <summary>The checked-out tree the tests were built from, for checks that read the game's source.</summary>
internal static class RepoTree
{
    public static string Root { get; } = FindRoot();

    /// <summary>Every C# file under the folder, without what the build writes.</summary>
    public static IEnumerable<string> SourceFiles(string folder)
    {
        var sep = Path.DirectorySeparatorChar;
        return Directory.EnumerateFiles(folder, "*.cs", SearchOption.AllDirectories)
            .Where(f => !f.Contains($"{sep}obj{sep}", StringComparison.Ordinal) && !f.Contains($"{sep}bin{sep}", StringComparison.Ordinal));
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("no Game.slnx above the tests");
    }
}

namespace GameServer.Hosting;

/// <summary>The game's content folder, found the way the game finds it: GAME_CONTENT, else up from the program or the working folder.</summary>
internal static class ContentFolder
{
    public static string? Find()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable("GAME_CONTENT");
        if (!string.IsNullOrEmpty(fromEnvironment) && Directory.Exists(fromEnvironment))
        {
            return fromEnvironment;
        }

        return Search(AppContext.BaseDirectory) ?? Search(Directory.GetCurrentDirectory());
    }

    private static string? Search(string start)
    {
        for (var dir = new DirectoryInfo(start); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Jsons")))
            {
                return candidate;
            }
        }

        return null;
    }
}

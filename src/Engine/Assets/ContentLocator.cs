namespace Engine.Assets;

/// <summary>Finds the game's content folder: GAME_CONTENT, then beside the program, then up from it.</summary>
public static class ContentLocator
{
    public const string EnvironmentVariable = "GAME_CONTENT";

    public static string Find() =>
        TryFind() ?? throw new DirectoryNotFoundException("The game's content folder was not found; set " + EnvironmentVariable + ".");

    /// <summary>The content folder, or null when there is none where the program looks.</summary>
    public static string? TryFind()
    {
        var fromEnvironment = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(fromEnvironment) && Directory.Exists(fromEnvironment))
        {
            return Path.GetFullPath(fromEnvironment);
        }

        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content");
            if (Directory.Exists(Path.Combine(candidate, "Jsons")) || Directory.Exists(Path.Combine(candidate, "fonts")))
            {
                return candidate;
            }
        }

        return null;
    }
}

using System.Text;

namespace Engine.Assets;

/// <summary>
/// Resources by path under the content folder, named without extension ("Jsons/TableConfig").
/// A miss gives null, never an exception.
/// </summary>
public static class Resources
{
    private static readonly string[] TextExtensions = [".json", ".txt", ""];
    private static string? root;

    /// <summary>The content folder; tests may point it elsewhere.</summary>
    public static string Root
    {
        get => root ??= ContentLocator.Find();
        set => root = value;
    }

    /// <summary>The full path of the first file that matches, or null.</summary>
    public static string? Resolve(string path, ReadOnlySpan<string> extensions)
    {
        if (!IsSafe(path))
        {
            return null;
        }

        foreach (var extension in extensions)
        {
            var full = Path.Combine(Root, path + extension);
            if (File.Exists(full))
            {
                return full;
            }
        }

        return null;
    }

    public static string? LoadText(string path)
    {
        var full = Resolve(path, TextExtensions);
        if (full is null)
        {
            return null;
        }

        try
        {
            return File.ReadAllText(full, Encoding.UTF8);
        }
        catch (IOException)
        {
            return null;
        }
    }

    // Paths come from tables; keep them inside the content folder.
    private static bool IsSafe(string path) =>
        !string.IsNullOrWhiteSpace(path)
        && !Path.IsPathRooted(path)
        && !path.Split('/', '\\').Contains("..");
}

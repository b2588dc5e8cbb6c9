/*
 * Finds the checkout once per process by walking up from the test binaries' folder to the nearest
 * one holding Game.slnx, and throws when none does.
 */
namespace Game.Desktop.Tests;

/// <summary>The checkout the tests were built from.</summary>
internal static class Checkout
{
    public static string Root { get; } = FindRoot();

    private static string FindRoot()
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
}

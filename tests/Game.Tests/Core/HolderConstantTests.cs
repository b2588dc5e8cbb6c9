using System.Reflection;
using System.Text.RegularExpressions;
using Engine.Assets;
using Engine.Rendering;
using Engine.UI;
using Game.Core;

namespace Game.Tests.Core;

/// <summary>
/// The shared values live in their holders once: every constant of <see cref="GlobConstPath"/> and
/// <see cref="GameConfig"/> is read by name from game code outside its holder, so a copy of its value
/// written as a literal leaves the constant unread and fails here.
/// </summary>
public sealed partial class HolderConstantTests
{
    // Constants the game defines but has no use for, each with why.
    private static readonly Dictionary<string, string> Unread = new(StringComparer.Ordinal)
    {
        ["GlobConstPath.DefaultMazeId"] = "the default maze's initial-configuration row, which nothing in the game looks up",
    };

    private static readonly Type[] Holders = [typeof(GlobConstPath), typeof(GameConfig)];

    [Fact]
    public void Every_holder_constant_is_read_by_the_game_through_its_holder()
    {
        var source = GameSourceWithoutComments();
        var constants = Holders
            .SelectMany(holder => holder.GetFields(BindingFlags.Public | BindingFlags.Static))
            .Where(field => field.IsLiteral)
            .Select(field => field.DeclaringType!.Name + "." + field.Name)
            .ToList();
        Assert.Contains("GameConfig.SQUARE_lENGTH", constants);

        // A const is copied into its readers' IL, so only the source shows who reads it.
        bool IsRead(string constant) => Regex.IsMatch(source, $@"\b{Regex.Escape(constant)}\b");

        var unread = constants.Where(c => !Unread.ContainsKey(c) && !IsRead(c)).ToList();
        Assert.True(unread.Count == 0, "no game code outside its holder reads " + string.Join(", ", unread) + ": read it by that name instead of repeating its value");

        var stale = Unread.Keys.Where(c => !constants.Contains(c) || IsRead(c)).ToList();
        Assert.True(stale.Count == 0, "listed as unread but read or gone: " + string.Join(", ", stale));
    }

    [Fact]
    public void The_engine_draws_at_the_game_s_reference_screen_and_scale()
    {
        // The engine keeps its own defaults, since it cannot see the game; they must be the game's values.
        Assert.Equal(GameConfig.TEXADAPTPIXCEL_W, Screen.ReferenceWidth);
        Assert.Equal(GameConfig.TEXADAPTPIXCEL_H, Screen.ReferenceHeight);
        Assert.Equal(GameConfig.PIXCELSPERUNIT, ScreenMapping.DefaultPixelsPerUnit);
        Assert.Equal(GameConfig.PIXCELSPERUNIT, Resources.DefaultPixelsPerUnit);
    }

    /// <summary>src/Game and src/Game.Desktop outside the two holders, with comments blanked: a name in a comment reads nothing.</summary>
    private static string GameSourceWithoutComments()
    {
        var holderFiles = Holders.Select(holder => holder.Name + ".cs").ToHashSet(StringComparer.Ordinal);
        var files = new[] { "Game", "Game.Desktop" }
            .SelectMany(project => RepoTree.SourceFiles(Path.Combine(RepoTree.Root, "src", project)))
            .Where(file => !holderFiles.Contains(Path.GetFileName(file)));
        var text = string.Join('\n', files.Select(File.ReadAllText));
        return CommentOrText().Replace(text, m => m.Groups["text"].Success ? m.Value : " ");
    }

    // Strings and characters are matched first so that a "//" inside one is not taken for a comment.
    [GeneratedRegex("""(?<text>@"(?:[^"]|"")*"|"(?:\\.|[^"\\\n])*"|'(?:\\.|[^'\\\n])+')|//[^\n]*|/\*[\s\S]*?\*/""")]
    private static partial Regex CommentOrText();
}

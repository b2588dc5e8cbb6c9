/*
 * Tests GameOptions.TryParse through its three results: the options set, the arguments left over
 * for the window, and the error text. Set turns the parsed options into a short string of what
 * differs from the defaults, so a row also fails when an option changes a member it should not.
 * The last test holds the usage text to the option table.
 */
using Game.Desktop.PanelDemo;

namespace Game.Desktop.Tests;

/// <summary>The game's command line, read in one pass over its table; the rest goes on to the window.</summary>
public sealed class GameOptionsTests
{
    /// <summary>
    /// Each row holds a label for the failure message, the arguments, the expected output of Set,
    /// and the arguments passed on. In the contact sheet row the option is replaced where it stood,
    /// so its own "--frames 12" comes before the caller's "--frames 3". In the last row
    /// "--scripted-floors 0" is accepted yet leaves no trace in Set, as its value equals the
    /// default.
    /// </summary>
    public static TheoryData<string, string[], string, string[]> CommandLines => new()
    {
        { "nothing", [], "", [] },
        { "flags among the window's", ["--seed", "3", "--dev", "--guest-login", "--frames", "9"], "GuestLogin Dev", ["--seed", "3", "--frames", "9"] },
        { "a maze, in the invariant digits", ["--play", "40001", "--offline"], "Offline PlayMaze=40001", [] },
        { "a panel alone is the confirm", ["--ui-demo", "--seed", "3"], "PanelDemo=" + PanelDemoScene.Confirm, ["--seed", "3"] },
        { "a named panel", ["--ui-demo", "shop"], "PanelDemo=shop", [] },
        { "the contact sheet stands for its screenshot, in place", ["--contact-sheet", "a.png", "--frames", "3"], "ContactSheet", ["--screenshot", "a.png", "--frames", "12", "--frames", "3"] },
        { "plain wins in either order", ["--demo-board-plain", "--demo-board-wave", "--demo-fx", "--demo-fx-plain"], "BoardWave=False EffectsWave=False", [] },
        { "counts", ["--scripted-floors", "0", "--hang-at-frame", "5"], "HangFrame=5", [] },
    };

    [Theory]
    [MemberData(nameof(CommandLines))]
    public void Each_option_sets_its_value_and_the_rest_is_the_windows(string what, string[] args, string set, string[] window)
    {
        Assert.True(GameOptions.TryParse(args, out var options, out var rest, out var error), what + ": " + error);

        // Names come in the order reflection returns the properties, not that of the command line:
        // "--dev --guest-login" gives "GuestLogin Dev".
        Assert.Equal(set, Set(options));
        Assert.Equal(window, rest);
    }

    /// <summary>
    /// Rows with the name alone leave value empty and test a missing value; the others test refused
    /// ones, such as a sign, a leading space, an exponent or zero.
    /// </summary>
    [Theory]
    [InlineData("--play")]
    [InlineData("--play", "-40001")]
    [InlineData("--play", "+40001")]
    [InlineData("--play", " 40001")]
    [InlineData("--play", "4e4")]
    [InlineData("--play", "0")]
    [InlineData("--scripted-floors", "many")]
    [InlineData("--hang-at-frame", "0")]
    [InlineData("--contact-sheet")]
    public void An_option_without_its_value_or_with_a_refused_one_is_the_error(string name, params string[] value)
    {
        Assert.False(GameOptions.TryParse([name, .. value], out _, out _, out var error));

        // The newline after the name shows that the message names the option without the refused
        // value.
        Assert.StartsWith("Unknown or incomplete option: " + name + Environment.NewLine, error, StringComparison.Ordinal);
    }

    [Fact]
    public void The_usage_is_the_table_one_line_each_under_one_name_each()
    {
        var names = GameOptions.Table.Select(o => o.Name).ToList();

        Assert.Equal(names.Distinct().Count(), names.Count);
        Assert.All(GameOptions.Table, o => Assert.Contains("  " + o.Form, GameOptions.Usage, StringComparison.Ordinal));
        Assert.All(GameOptions.Table, o => Assert.Contains(o.Help, GameOptions.Usage, StringComparison.Ordinal));
    }

    // The members that differ from a bare command line's, as "Name" for a flag and "Name=value" otherwise.
    private static string Set(GameOptions options)
    {
        var bare = new GameOptions();
        // Only true prints as a bare name. A switch explicitly turned off differs from its default
        // here and prints as "BoardWave=False".
        var set = typeof(GameOptions).GetProperties()
            .Where(p => !Equals(p.GetValue(options), p.GetValue(bare)))
            .Select(p => p.GetValue(options) is true ? p.Name : p.Name + "=" + p.GetValue(options));
        return string.Join(" ", set);
    }
}

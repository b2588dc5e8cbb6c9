using System.Globalization;
using Engine.Raylib.Window;
using Game.Desktop.BoardDemo;
using Game.Desktop.ContactSheet;
using Game.Desktop.Demo;
using Game.Desktop.GameScene;
using Game.Desktop.PanelDemo;
using Game.Desktop.Placeholder;

namespace Game.Desktop;

/// <summary>
/// The game's own command-line options, read in one pass over <see cref="Table"/>; what is not the game's
/// goes on to the window's options. The usage, printed after the window's with every refused command line,
/// is the table's.
/// </summary>
public sealed record GameOptions
{
    public const string DemoOption = "--demo";

    private const int HelpColumn = 33;

    public static readonly IReadOnlyList<GameOption> Table =
    [
        new(AutoGuestLogin.Option, null, "taps the guest login by itself", (o, _) => o with { GuestLogin = true }),
        new(AutoGuestLogin.ConsentTipOption, null, "unticks the consent box and taps it (the refusal's tip, for screenshots)", (o, _) => o with { ConsentTip = true }),
        new(MainGameScene.OfflineOption, null, "plays a fresh profile of this session without the server", (o, _) => o with { Offline = true }),
        new(MainGameScene.PlayOption, "MAZE", "starts maze MAZE by itself (for screenshots)", (o, v) => Count(v, 1) is { } maze ? o with { PlayMaze = maze } : null),
        new(DevMode.Option, null, "adds the developer's buttons and cheat panel", (o, _) => o with { Dev = true }),
        new(DemoOption, null, "opens the UI toolkit's demo screen", (o, _) => o with { Demo = true }),
        new(PanelDemoScene.Option, string.Join('|', PanelDemoScene.Panels), "one of the game's panels over the board", PanelDemoValue) { ValueOptional = true },
        new(BoardDemoScene.Option, null, "a run of the first maze on a fixed seed, one struck monster's number floating", (o, _) => o with { BoardDemo = true }),
        new(BoardWaveScene.Option, null, "the board under a whole-screen hero skill and its water wave", (o, _) => o with { BoardWave = o.BoardWave ?? true }),
        new(BoardWaveScene.PlainOption, null, "the same board without the wave", (o, _) => o with { BoardWave = false }),
        new(EffectsDemoScene.Option, null, "the effects demo: skeleton, trigger boxes, music, water wave, tutorial mask", (o, _) => o with { EffectsWave = o.EffectsWave ?? true }),
        new(EffectsDemoScene.PlainOption, null, "the effects demo without the wave", (o, _) => o with { EffectsWave = false }),
        new(PlaceholderScene.Option, null, "the old placeholder board", (o, _) => o with { Placeholder = true }),
        new(ContactSheetScene.Option, "FILE", "writes every generated sprite and one frame of every skeleton into one PNG", (o, _) => o with { ContactSheet = true })
        {
            ForWindow = ContactSheetScene.Screenshot,
        },
        new(ScriptedFloors.Option, "N", "plays N floors' worth of progress without a player (for the process tests)", (o, v) => Count(v, 0) is { } n ? o with { FloorsToPlay = n } : null),
        new(HangAtFrame.Option, "N", "stops the main loop at frame N (for the test of ending a hung game)", (o, v) => Count(v, 1) is { } n ? o with { HangFrame = n } : null),
        new(HangAtFrame.ExitOption, null, "hangs the teardown after the quit's work (for the test of the quit's deadline)", (o, _) => o with { HangAtExit = true }),
    ];

    public static readonly string Usage = string.Join(Environment.NewLine, ["Game options:", .. Table.Select(UsageLine)]);

    public bool GuestLogin { get; init; }

    public bool ConsentTip { get; init; }

    public bool Offline { get; init; }

    /// <summary>The maze started by itself; 0 for none.</summary>
    public int PlayMaze { get; init; }

    public bool Dev { get; init; }

    public bool Demo { get; init; }

    /// <summary>The panel shown over the board; null for none.</summary>
    public string? PanelDemo { get; init; }

    public bool BoardDemo { get; init; }

    /// <summary>The board-wave demo: null when not asked for, else whether the wave is on.</summary>
    public bool? BoardWave { get; init; }

    /// <summary>The effects demo: null when not asked for, else whether the wave is on.</summary>
    public bool? EffectsWave { get; init; }

    public bool Placeholder { get; init; }

    public bool ContactSheet { get; init; }

    public int FloorsToPlay { get; init; }

    /// <summary>The frame the main loop stops at; null for none.</summary>
    public int? HangFrame { get; init; }

    /// <summary>The teardown after the quit's work hangs.</summary>
    public bool HangAtExit { get; init; }

    /// <summary>
    /// Reads the game's options out of <paramref name="args"/>; <paramref name="window"/> is the rest, for the
    /// window. An option without its value, or with one it refuses, is the error, in the window's words.
    /// </summary>
    public static bool TryParse(IReadOnlyList<string> args, out GameOptions options, out string[] window, out string error)
    {
        options = new GameOptions();
        var rest = new List<string>();
        error = "";
        for (var i = 0; i < args.Count; i++)
        {
            var option = Find(args[i]);
            if (option is null)
            {
                rest.Add(args[i]);
                continue;
            }

            var value = option.Value is not null && i + 1 < args.Count ? args[i + 1] : null;
            var took = false;
            GameOptions? applied;
            if (option.Value is null)
            {
                applied = option.Apply(options, null);
            }
            else if (value is not null && option.Apply(options, value) is { } withValue)
            {
                (applied, took) = (withValue, true);
            }
            else
            {
                applied = option.ValueOptional ? option.Apply(options, null) : null;
            }

            if (applied is null)
            {
                window = [];
                error = "Unknown or incomplete option: " + option.Name + Environment.NewLine + LaunchOptions.Usage;
                return false;
            }

            if (took)
            {
                i++;
                rest.AddRange(option.ForWindow?.Invoke(value!) ?? []);
            }

            options = applied;
        }

        window = [.. rest];
        return true;
    }

    private static GameOption? Find(string name)
    {
        foreach (var option in Table)
        {
            if (option.Name == name)
            {
                return option;
            }
        }

        return null;
    }

    private static GameOptions? PanelDemoValue(GameOptions options, string? value) =>
        value is null ? options with { PanelDemo = PanelDemoScene.Confirm }
        : PanelDemoScene.Panels.Contains(value) ? options with { PanelDemo = value }
        : null;

    private static int? Count(string? value, int least) =>
        int.TryParse(value, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n >= least ? n : null;

    private static string UsageLine(GameOption option)
    {
        var form = "  " + option.Form;
        return form.Length < HelpColumn - 1
            ? form.PadRight(HelpColumn) + option.Help
            : form + Environment.NewLine + new string(' ', HelpColumn) + option.Help;
    }
}

namespace Game.Desktop;

/// <summary>The game's own command-line options, printed after the window's with every refused command line.</summary>
public static class GameOptions
{
    public const string DemoOption = "--demo";

    public static readonly string Usage = string.Join(
        Environment.NewLine,
        "Game options:",
        "  --guest-login                  taps the guest login by itself",
        "  --consent-tip                  unticks the consent box and taps it (the refusal's tip, for screenshots)",
        "  --offline                      plays a fresh profile of this session without the server",
        "  --play MAZE                    starts maze MAZE by itself (for screenshots)",
        "  --dev                          adds the developer's buttons and cheat panel",
        "  --demo                         opens the UI toolkit's demo screen",
        "  --ui-demo confirm|reward|shop|role|signin|guide",
        "                                 one of the game's panels over the board",
        "  --board-demo                   a run of the first maze on a fixed seed, one struck monster's number floating",
        "  --demo-board-wave              the board under a whole-screen hero skill and its water wave",
        "  --demo-board-plain             the same board without the wave",
        "  --demo-fx                      the effects demo: skeleton, trigger boxes, music, water wave, tutorial mask",
        "  --demo-fx-plain                the effects demo without the wave",
        "  --placeholder                  the old placeholder board",
        "  --contact-sheet FILE           writes every generated sprite and one frame of every skeleton into one PNG",
        "  --scripted-floors N            plays N floors' worth of progress without a player (for the process tests)",
        "  " + HangAtFrame.Option + " N              stops the main loop at frame N (for the test of ending a hung game)",
        "  " + HangAtFrame.ExitOption + "                 hangs the teardown after the quit's work (for the test of the quit's deadline)");

    /// <summary>Takes a flag out of the command line; true when it was there.</summary>
    public static bool TakeFlag(ref string[] args, string flag)
    {
        var at = Array.IndexOf(args, flag);
        if (at >= 0)
        {
            args = [.. args.Take(at), .. args.Skip(at + 1)];
        }

        return at >= 0;
    }
}

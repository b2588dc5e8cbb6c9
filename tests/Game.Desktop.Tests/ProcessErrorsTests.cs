/*
 * Feeds a fixed list of stderr lines to ProcessErrors.In and compares the result, in order, with
 * the two error entries it must yield.
 */
using Tests.Host;

namespace Game.Desktop.Tests;

public sealed class ProcessErrorsTests
{
    [Fact]
    public void A_logged_error_and_an_unhandled_exception_count_with_their_traces_and_warnings_and_sound_card_noise_do_not()
    {
        string[] stderr =
        [
            "ALSA lib pcm.c:2666:(snd_pcm_open_noupdate) Unknown PCM default",
            "[warn] No audio device: the game runs silent.",
            "[error] Update of NetManager on NetManager: System.InvalidOperationException: boom",
            "   at Game.Online.NetManager.Update(Single deltaTime)",
            "",
            "Unhandled exception. System.IO.IOException: disk full",
            "   at Program.Main()",
            "--- End of stack trace from previous location ---",
        ];

        // Eight lines go in and two strings come out: each headline takes its trace lines with it,
        // joined by \n behind one "program stderr: " prefix. The blank line between them belongs
        // to neither.
        Assert.Equal(
            [
                "program stderr: [error] Update of NetManager on NetManager: System.InvalidOperationException: boom\n   at Game.Online.NetManager.Update(Single deltaTime)",
                "program stderr: Unhandled exception. System.IO.IOException: disk full\n   at Program.Main()\n--- End of stack trace from previous location ---",
            ],
            ProcessErrors.In(stderr));
    }
}

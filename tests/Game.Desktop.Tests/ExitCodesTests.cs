/*
 * Checks each exit code twice: the constant against a number written out here, and the README
 * against the phrase that describes it. Words reduces runs of spaces and newlines to one space in
 * both texts, so a phrase broken over two README lines is still found.
 */
using Engine.Raylib.Window;

namespace Game.Desktop.Tests;

/// <summary>Scripts read the exit codes as the README gives them: the numbers are pinned here, not taken from the constants.</summary>
public sealed class ExitCodesTests
{
    /// <summary>
    /// A changed number or README wording has to be changed in its row too. The last row pins just
    /// the base to which the signal's number is added: signal 15 would give 143.
    /// </summary>
    [Theory]
    [InlineData(0, ExitCodes.Done, "0 done")]
    [InlineData(1, ExitCodes.NoDisplay, "1 no display")]
    [InlineData(2, ExitCodes.BadOption, "2 a refused command line")]
    [InlineData(3, ExitCodes.NoWindow, "3 no window")]
    [InlineData(4, ExitCodes.ScreenshotNotWritten, "4 the screenshot not written")]
    [InlineData(5, ExitCodes.ProfileInUse, "5 the profile in use by another game")]
    [InlineData(6, ExitCodes.DisplayLost, "6 the display lost")]
    [InlineData(7, ExitCodes.QuitTimedOut, "7 the quit (its teardown included) not done within its time")]
    [InlineData(8, ExitCodes.ContentNotFound, "8 the content folder not found")]
    [InlineData(9, ExitCodes.DataFolderUnusable, "9 the data folder unusable")]
    [InlineData(10, ExitCodes.ProgressNotKept, "10 the quit's last saves reached neither the server nor the disk")]
    [InlineData(128, ExitCodes.SignalBase, "128 + N a second end signal N during the quit")]
    public void Every_exit_code_has_the_number_the_readme_gives_it(int number, int code, string readme)
    {
        Assert.Equal(number, code);
        // The match is case-sensitive and includes the number, so the README must give number and
        // words together.
        Assert.Contains(Words(readme), Words(Readme()), StringComparison.Ordinal);
    }

    // The README wraps its lines where it likes.
    private static string Words(string text) => string.Join(' ', text.Split((char[])[' ', '\n'], StringSplitOptions.RemoveEmptyEntries));

    /// <summary>
    /// Read from the checkout, not the output folder, so an edit to the README counts without a
    /// rebuild.
    /// </summary>
    private static string Readme() => File.ReadAllText(Path.Combine(Checkout.Root, "README.md"));
}

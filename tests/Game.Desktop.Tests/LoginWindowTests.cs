/*
 * Starts the real program through ProgramRun, has it run a set number of frames, and judges it by
 * what it leaves behind: a screenshot, its output and the server's database. The screenshot tests
 * share Shoot, which runs the game and hands back the loaded image; the test then probes fixed
 * points and areas by colour and unloads the image in a finally block. The two-profile test runs
 * two games at once and compares the account ids read from their databases after both have ended.
 */
using System.Numerics;
using Game.Desktop.GameScene;
using Raylib_cs;
using Image = Raylib_cs.Image;
using static Game.Desktop.Tests.Pixels;

namespace Game.Desktop.Tests;

/// <summary>
/// The program as a player first meets it, on a fresh data folder: the login screen with its buttons once
/// the bundled server has answered the version, and the main screen after a guest login.
/// </summary>
public sealed class LoginWindowTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test, so each test has a ProgramRun of its
    /// own.
    /// </summary>
    private readonly ProgramRun run = new();

    public void Dispose() => run.Dispose();

    [WindowFact]
    public void The_program_starts_on_the_login_screen_and_shows_both_logins_once_the_local_server_answers()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var image = Shoot("login", 120);
        try
        {
            // The title in gold over the dark backdrop, the green WeChat and the yellow guest button, the check mark.
            Assert.True(Count(image, new Rectangle(300, 170, 480, 160), c => c.R > 200 && c.G > 180 && c.B < 190) > 3000, "the title");
            var wx = At(image, new Vector2(540, 1240));
            Assert.True(wx.G > wx.R + 30 && wx.G > wx.B + 30, "the WeChat button is green: " + Show(wx));
            var guest = At(image, new Vector2(540, 1430));
            Assert.True(guest.R > 200 && guest.G > 150 && guest.B < 120, "the guest button is yellow: " + Show(guest));
            // Of the area's 100 x 100 = 10,000 pixels more than 300 must lean green. The test
            // without consent counts the same area and allows fewer than 50.
            Assert.True(Count(image, new Rectangle(200, 1660, 100, 100), c => c.G > c.R + 30) > 300, "the consent mark");
            Assert.True(File.Exists(Path.Combine(run.Folder, "data", "mazeboard", "server", "game.db")), "the bundled server keeps its data in the fresh folder");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void A_login_without_consent_is_told_in_a_dark_toast_over_the_board_and_the_box_shows_unticked()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var image = Shoot("tip", 150, AutoGuestLogin.ConsentTipOption);
        try
        {
            var toast = new Rectangle(150, 965, 780, 70);
            // The area holds 780 x 70 = 54,600 pixels, so more than half of them must be dark.
            var dark = Count(image, toast, c => c.R < 70 && c.G < 60 && c.B < 50);
            Assert.True(dark > 30000, "the tip's dark backing over the light board: " + dark);
            var letters = Count(image, toast, c => c.R > 220 && c.G > 220 && c.B > 220);
            // The upper bound keeps a large light patch from passing as letters.
            Assert.InRange(letters, 1000, 20000);

            // The consent box is an empty box now: cream inside, no green tick.
            Assert.True(Count(image, new Rectangle(200, 1660, 100, 100), c => c.G > c.R + 30) < 50, "no tick");
            Assert.True(Count(image, new Rectangle(220, 1680, 60, 60), c => c.R > 230 && c.G > 220 && c.B > 180) > 1500, "the empty box");
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public void A_guest_login_on_a_fresh_data_folder_reaches_the_main_screen()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        var image = Shoot("main", 240, AutoGuestLogin.Option);
        try
        {
            var start = At(image, new Vector2(540, 1700));
            Assert.True(start.G > start.R + 15, "the main screen's start button is green: " + Show(start));

            // The first maze's card, chosen, shows its forest.
            Assert.True(Count(image, new Rectangle(130, 800, 370, 290), c => c.G > c.R + 15 && c.G > c.B + 15) > 25000, "the first maze's card");
            Assert.Contains("Form upload complete!", run.Output, StringComparison.Ordinal);
        }
        finally
        {
            Raylib.UnloadImage(image);
        }
    }

    [WindowFact]
    public async Task Two_profiles_played_side_by_side_each_keep_only_their_own_account()
    {
        Assert.True(Display.IsPresent, "CI=true but there is no display: run the tests under xvfb-run.");
        using var other = new ProgramRun();

        // Run returns only with an exit code, so each game gets a pool thread; called in turn, the
        // two would not overlap.
        var games = await Task.WhenAll(Task.Run(() => Login(run)), Task.Run(() => Login(other)));

        Assert.All(games, exit => Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output + other.Output));
        var first = Accounts(run);
        var second = Accounts(other);
        // One account each is checked first because NotEqual compares whole arrays: [a] and [a, b]
        // differ although they share a.
        Assert.Single(first);
        Assert.Single(second);
        Assert.NotEqual(first, second);

    }

    /// <summary>
    /// Returns the exit code unchecked, so that the test can report both games' output together
    /// once both have ended.
    /// </summary>
    private static int Login(ProgramRun game, string name = "main") =>
        game.Run(TimeSpan.FromSeconds(90), AutoGuestLogin.Option, "--screenshot", Path.Combine(game.Folder, name + ".png"), "--frames", "240");

    private static string[] Accounts(ProgramRun game)
    {
        var file = Path.Combine(game.Folder, "data", "mazeboard", "server", "game.db");
        // Read-only mode fails on a missing file instead of creating an empty one, and without
        // pooling the file is let go as soon as the connection is disposed.
        using var connection = new Microsoft.Data.Sqlite.SqliteConnection("Data Source=" + file + ";Mode=ReadOnly;Pooling=False");
        connection.Open();
        using var command = connection.CreateCommand();
        // group_concat over no rows gives NULL, which COALESCE replaces so that the cast to string
        // holds; the split then yields no ids. Two rows a and b come back as "a b" and split into
        // two.
        command.CommandText = "SELECT COALESCE(group_concat(guid, ' '), '') FROM accounts";
        return ((string)command.ExecuteScalar()!).Split(' ', StringSplitOptions.RemoveEmptyEntries);
    }

    /// <summary>
    /// The caller owns the returned image and must unload it. The size is checked here because the
    /// tests' coordinates are fixed for 1080 x 1920.
    /// </summary>
    private Image Shoot(string name, int frames, params string[] more)
    {
        var png = Path.Combine(run.Folder, name + ".png");
        string[] args = [.. more, "--screenshot", png, "--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture)];
        var exit = run.Run(TimeSpan.FromSeconds(90), args);
        Assert.True(exit == 0, "exit code " + exit + ":\n" + run.Output);
        var image = Raylib.LoadImage(png);
        Assert.Equal((1080, 1920), (image.Width, image.Height));
        return image;
    }
}

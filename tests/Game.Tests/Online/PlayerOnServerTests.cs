/*
 * Plays a login, a save and a second login against one running local server, to show that the
 * player's state comes back from what the server kept. InitializeAsync starts the server and puts
 * the game's tables beside the address file. NewProgramRunLogsIn stands for a program start: it
 * resets the client's state but leaves the server alone, so the test calls it once per run.
 */
using Engine.Assets;
using Game.Board;
using Game.Core;
using Game.Online;
using Game.Player;
using Game.Tests.Player;

namespace Game.Tests.Online;

/// <summary>The player's data through the real client and the local server, across two runs of the program.</summary>
public sealed class PlayerOnServerTests : OnlineTestBase
{
    private string tablesFrom = "";

    /// <summary>
    /// The source folder must be noted before StartServerAsync, which points Resources.Root at the
    /// test's own content folder. InfoOne.json is skipped because the server start has already
    /// written one there, and File.Copy throws when the target exists.
    /// </summary>
    public override async Task InitializeAsync()
    {
        PlayerProcess.Reset();
        tablesFrom = Path.Combine(Resources.Root, "Jsons");
        await StartServerAsync();
        foreach (var file in Directory.GetFiles(tablesFrom, "*.json").Where(f => Path.GetFileName(f) != "InfoOne.json"))
        {
            File.Copy(file, Path.Combine(Resources.Root, "Jsons", Path.GetFileName(file)));
        }

        // Setting the root again empties the resource cache, so the copied tables are read.
        Resources.Root = Resources.Root;
    }

    public override async Task DisposeAsync()
    {
        PlayerProcess.Reset();
        PlayerNet.Server = new NetManagerPlayerNet();
        await base.DisposeAsync();
    }

    private void NewProgramRunLogsIn()
    {
        PlayerProcess.Reset();

        // A new run of the program reads its settings and the server's addresses again.
        GameSettings.Current = GameSettings.FromSecret(TestSecret);
        Assert.True(PathConfig.Init(PassPhrase));
        NetManager.RequestTimeout = TimeSpan.FromSeconds(10);
        // Both runs log in with the same code, so the second can find what the first saved.
        GlobalGameData.PlayerCode = "device-1";
        PlayerNet.Server = new NetManagerPlayerNet();
        LoadMgr.Data = new PlayerLoginData();
        var done = false;
        LoadMgr.Instance!.LoginGuest(() => done = true);
        PumpUntil(() => done);
    }

    [Fact]
    public void A_first_login_is_saved_once_and_a_run_left_in_a_shop_resumes_exactly_after_a_restart()
    {
        NewProgramRunLogsIn();
        var player = PlayerInfoDataMgr.Instance.CurPlayerInfo!;
        Assert.True(player.IsFirstLogin);
        Assert.True(ShopDataMgr.Instance.IsLoaded && SignInDataMgr.Instance.IsLoaded && TaskDataMgr.Instance.IsLoaded && RankingListPanelDataMgr.Instance.IsLoaded);
        player.ResetValueByStartLevel();
        player.AddWeapon(22002);
        WeaponDataMgr.Instance.SetWeaponTimes(5);
        MainSquareDataMgr.Instance.CurFloorId = 40103;
        PlayerInfoDataMgr.Instance.SavaQuitData();
        SavePoint.SaveAll();
        // Saves travel as requests on other threads; starting the next run before none is in
        // flight could lose them.
        PumpUntil(() => NetManager.Instance!.InFlight == 0);

        NewProgramRunLogsIn();
        player = PlayerInfoDataMgr.Instance.CurPlayerInfo!;
        player.ResetValueByQuitData();

        Assert.False(player.IsFirstLogin);
        Assert.Equal(10001, Assert.Single(player.MyHeros).HeroId);
        Assert.Equal((40103, 7, 5), (player.QuitSaveLevelData.quitFloorId, player.Atk, WeaponDataMgr.Instance.WeaponUseTimes));
        WeaponDataMgr.Instance.SetWeaponTimes(0);
        // With its uses at zero the weapon no longer counts: Atk falls from the restored 7 to 5,
        // so 2 of it came from the weapon.
        Assert.Equal(5, player.Atk);
    }
}

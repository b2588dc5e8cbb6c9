/*
 * Runs the journal against a real server on a free local port: a guest logs in, the server stops,
 * a sign-in record is saved, and a second server starts on the same address and data directory.
 * The journal then has to carry the save across the outage by itself. The tip hook is static, so
 * the constructor points it at a list and DisposeAsync puts the old delegate back.
 */
using Game.Online;
using GameServer.Hosting;

namespace Game.Tests.Online;

/// <summary>The journal against the real server: a save made while it is down reaches it once it is back.</summary>
public sealed class SaveJournalServerTests : OnlineTestBase
{
    private readonly Action<string> savedTip = SaveJournal.ShowTip;
    private readonly List<string> tips = [];

    public SaveJournalServerTests() => SaveJournal.ShowTip = tips.Add;

    public override Task DisposeAsync()
    {
        SaveJournal.ShowTip = savedTip;
        return base.DisposeAsync();
    }

    [Fact]
    public async Task A_save_made_while_the_server_is_down_is_stored_once_it_is_back()
    {
        var address = "http://127.0.0.1:" + FreePort();
        var server = await StartAsync(address);
        UseAddress(address);
        var guid = NetHelper.GetObject<LoginData>(Await(reply => NetManager.Instance!.LoginGuest("""{"imei":"device-1"}""", reply)))!.guid;
        await server.StopAsync();

        NetManager.Instance!.SendSignInfo("{\"guid\":\"" + guid + "\",\"dayIndex\":5,\"todayState\":1}");
        // The unsaved tip must come before the restart; otherwise the first attempt could reach
        // the new server and no outage would be tested.
        PumpUntil(() => tips.Count == 1);
        await using (await StartAsync(address))
        {
            PumpUntil(() => NetManager.Instance!.Journal!.Unsent == 0, 20);
            var stored = Await(reply => NetManager.Instance!.GetSignInfo(guid, reply));

            Assert.Contains("\"dayIndex\":5", stored, StringComparison.Ordinal);
            Assert.Equal([SaveJournal.UnsavedTip, SaveJournal.SavedTip], tips);
        }
    }

    private Task<GameServerHandle> StartAsync(string address) =>
        GameServerHost.StartAsync(address, DataDirectory, new ServerOptions { PassPhrase = PassPhrase, Time = ServerTime, ConsoleLog = false });
}

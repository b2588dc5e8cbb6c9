using Engine.Testing;
using Engine;
using Engine.UI;
using Game.Core;
using Game.Online;
using Wire;

namespace Game.Tests.Online;

/// <summary>Every way a login can get stuck ends in a message that stays and a way on.</summary>
public sealed class LoginDeadEndTests : LoginScreenTestBase
{
    private int newProfiles;

    public LoginDeadEndTests() => LoginPanel.StartNewProfile = () =>
    {
        newProfiles++;
        return "new-device";
    };

    private string Status => Screen.m_Tip!.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void No_readable_device_id_is_told_and_the_next_tap_starts_a_new_profile()
    {
        DeviceIdValue = null;
        var screen = Open();

        Tap(screen.m_LoginGuestBtn!);
        Driver.Advance(3f);
        Assert.Equal((LoginPanel.DeviceIdLostTip, true, true), (Status, Shown(screen.m_Tip), Shown(screen.m_LoginGuestBtn)));
        Assert.Single(Transport.Urls);

        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Steps.Held.Count == 5));
        Assert.Equal((1, "new-device"), (newProfiles, GlobalGameData.PlayerCode));
    }

    [Fact]
    public void A_stored_record_that_no_longer_reads_is_told_and_the_next_tap_starts_a_new_profile()
    {
        Faults.Expect("网络返回错误-->record unreadable");
        PlayerReply = """{"msg":"record unreadable","code":400}""";
        var screen = Open();

        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Shown(screen.m_LoginGuestBtn)));
        Assert.Equal(LoginPanel.ProfileUnreadableTip, Status);
        Assert.Equal(0, newProfiles);

        PlayerReply = null;
        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Steps.Held.Count == 5));
        Assert.Equal((1, "new-device"), (newProfiles, GlobalGameData.PlayerCode));
    }

    [Fact]
    public void A_bundled_server_that_cannot_start_is_told_and_tried_again_on_the_next_round()
    {
        Faults.Expect("本地服务器无法启动：InvalidDataException: file is not a database");
        NetManager.Transport = HttpClientTransport.Shared;
        var starts = 0;
        LocalServer.Starter = () =>
        {
            Interlocked.Increment(ref starts);
            throw new InvalidDataException("file is not a database");
        };
        EngineHost.Current.Scenes.Load(LoginScene.Name);

        Assert.True(StepUntil(() => Screen is { m_Tip.ActiveInHierarchy: true } && Status == LoginPanel.LocalServerTip));
        var told = Volatile.Read(ref starts);
        Assert.True(StepUntil(() => Volatile.Read(ref starts) > told));
        Assert.False(Shown(Screen.m_Login));

        // The round just begun fails on its own thread; let it end here, or the failure it records lands in the next test.
        Assert.True(SpinWait.SpinUntil(() => NetClient.Unsent == 0, TimeSpan.FromSeconds(30)));
    }

    [Fact]
    public void An_address_record_the_pass_phrase_cannot_open_falls_back_to_the_bundled_servers_address()
    {
        Faults.Expect("服务器地址无法读取，改用本机服务器的地址。");
        Faults.Expect("服务器地址配置无法解密：Jsons/InfoOne");
        GameSettings.Current = GameSettings.FromSecret("players-own-key!");
        EngineHost.Current.Scenes.Load(LoginScene.Name);
        Assert.True(StepUntil(() => Screen is not null && Transport.Urls.Count > 0));
        Driver.Advance(3f);

        Assert.Equal((LoginPanel.AddressFallbackTip, true), (Status, Shown(Screen.m_Tip)));
        Assert.Equal(DefaultServer.BaseUrl + ServerRoutes.Version, Transport.Urls[0]);
    }

    [Fact]
    public void Saves_left_from_the_last_run_go_out_before_the_profile_is_read_and_block_the_login_while_they_cannot()
    {
        var journal = Path.Combine(Engine.Platform.AppPaths.Current.Data, SaveJournal.FileName);
        Directory.CreateDirectory(Path.GetDirectoryName(journal)!);
        File.WriteAllText(journal, """[{"Path":"/player/save","Seq":4,"Json":"{\"guid\":\"0123456789abcdef0123456789abcdef\",\"goldNum\":77}"}]""");
        var storeFails = true;
        Fault = url => storeFails && url.EndsWith(ServerRoutes.UpdatePlayer, StringComparison.Ordinal)
            ? new NetResponse(false, 200, DataCipher.Encipher("""{"msg":"storage failed","code":400}""", CoreSecret), "")
            : null;
        var screen = Open();

        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Shown(screen.m_LoginGuestBtn)));
        Assert.Equal(LoginPanel.SavesUnsentTip, Status);
        Assert.DoesNotContain(Transport.Urls, u => u.Contains(ServerRoutes.GetPlayer, StringComparison.Ordinal));

        storeFails = false;
        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Steps.Held.Count == 5));
        var urls = Transport.Urls.ConvertAll(u => u[(u.IndexOf('/', 8) >= 0 ? u.IndexOf('/', 8) : 0)..]);
        Assert.True(urls.LastIndexOf(ServerRoutes.UpdatePlayer) < urls.FindIndex(u => u.StartsWith(ServerRoutes.GetPlayer, StringComparison.Ordinal)));
        Assert.True(NetManager.Instance!.Journal!.Flush(TimeSpan.FromSeconds(30)));
        Assert.False(File.Exists(journal));
    }
}

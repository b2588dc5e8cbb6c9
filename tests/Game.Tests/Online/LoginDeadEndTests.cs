/*
 * Puts the login screen into states it cannot pass by itself, such as a missing device id, a
 * failing server, unsent saves or damaged files, and checks both the lasting message and what the
 * next tap or round does. A test prepares replies, faults and files first, then opens the scene,
 * taps and steps frames. Five held steps mean that the login got past the profile. Tests of the
 * bundled server swap the scripted transport for the real one and load the scene directly, because
 * Open() waits for an address in the scripted transport's list.
 */
using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Testing;
using Engine.UI;
using Game.Core;
using Game.Online;
using GameServer.Hosting;
using Wire;

namespace Game.Tests.Online;

/// <summary>Every way a login can get stuck ends in a message that stays and a way on.</summary>
public sealed class LoginDeadEndTests : LoginScreenTestBase
{
    private int newProfiles;

    /// <summary>
    /// StartNewProfile is static, so this replacement outlives the instance until Dispose in the
    /// base class puts the usual one back. Counting the calls shows that a profile is replaced
    /// once, and only after the player was told.
    /// </summary>
    public LoginDeadEndTests() => LoginPanel.StartNewProfile = () =>
    {
        newProfiles++;
        return "new-device";
    };

    /// <summary>
    /// Reads m_Tip, the message that stays, not m_Tips, the short tip that grows and vanishes. It
    /// needs a loaded screen, so waits that begin before the scene is up test Screen first.
    /// </summary>
    private string Status => Screen.m_Tip!.GetComponent<TextLabel>()!.Text;

    [Fact]
    public void No_readable_device_id_is_told_and_the_next_tap_starts_a_new_profile()
    {
        DeviceIdValue = null;
        var screen = Open();

        Tap(screen.m_LoginGuestBtn!);
        // Three seconds pass to show that the message does not fade like the short tip.
        Driver.Advance(3f);
        Assert.Equal((LoginPanel.DeviceIdLostTip, true, true), (Status, Shown(screen.m_Tip), Shown(screen.m_LoginGuestBtn)));
        // The version request is the only one sent: without a device id no login goes out.
        Assert.Single(Transport.Urls);

        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Steps.Held.Count == 5));
        Assert.Equal((1, "new-device"), (newProfiles, GlobalGameData.PlayerCode));
    }

    [Fact]
    public void A_stored_record_that_no_longer_reads_is_told_and_the_next_tap_starts_a_new_profile()
    {
        Faults.Expect("网络返回错误-->record unreadable");
        // Only the profile request gets this reply; the login before it succeeds. The code 400 is
        // the same as for a server fault, so it is the message "record unreadable" that leads to
        // the offer of a new profile.
        PlayerReply = """{"msg":"record unreadable","code":400}""";
        var screen = Open();

        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Shown(screen.m_LoginGuestBtn)));
        Assert.Equal(LoginPanel.ProfileUnreadableTip, Status);
        // The first tap only tells. The profile is given up on the second tap, never without the
        // message having been shown.
        Assert.Equal(0, newProfiles);

        // Null brings back the ordinary reply with a guid, so the login under the new code can go
        // through.
        PlayerReply = null;
        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Steps.Held.Count == 5));
        Assert.Equal((1, "new-device"), (newProfiles, GlobalGameData.PlayerCode));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_server_that_fails_itself_is_told_until_the_next_tap_which_tries_again(bool atLogin)
    {
        Faults.Expect("网络返回错误-->server fault");
        const string fault = """{"msg":"server fault","code":400}""";
        // The same fault is placed at either of two points: in the reply to the login, or in the
        // reply to the profile read that follows it. Both must end in the same message.
        if (atLogin)
        {
            LoginReply = fault;
        }
        else
        {
            PlayerReply = fault;
        }

        var screen = Open();
        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Shown(screen.m_LoginGuestBtn)));
        Driver.Advance(3f);
        Assert.Equal((LoginPanel.ServerFaultTip, true), (Status, Shown(screen.m_Tip)));

        LoginReply = """{"msg":"","code":200,"data":{"guid":"0123456789abcdef0123456789abcdef"}}""";
        PlayerReply = null;
        Tap(screen.m_LoginGuestBtn!);
        // Tap steps a single frame, so the old message has to go at the tap itself, not when the
        // new attempt succeeds.
        Assert.False(Shown(screen.m_Tip));
        Assert.True(StepUntil(() => Steps.Held.Count == 5));
    }

    [Fact]
    public void A_bundled_server_that_cannot_start_is_told_and_tried_again_on_the_next_round()
    {
        Faults.Expect("本地服务器无法启动：InvalidDataException: file is not a database");
        // The scripted transport would answer without a server; the real one has to call
        // LocalServer.Starter first.
        NetManager.Transport = HttpClientTransport.Shared;
        var starts = 0;
        LocalServer.Starter = () =>
        {
            // Starter can run on another thread while the test reads the count, hence the
            // interlocked add here and the volatile reads below.
            Interlocked.Increment(ref starts);
            throw new InvalidDataException("file is not a database");
        };
        EngineHost.Current.Scenes.Load(LoginScene.Name);

        // The pattern is false while Screen or its tip is null, which keeps Status from being read
        // too early.
        Assert.True(StepUntil(() => Screen is { m_Tip.ActiveInHierarchy: true } && Status == LoginPanel.LocalServerTip));
        // Several starts may have failed before the message appears, so the next round is
        // recognised by a rise above this count, not by a fixed number. No tap happens in between.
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
        // Another pass phrase than the one the address record was enciphered with, set before the
        // scene loads because the address is read from then on.
        GameSettings.Current = GameSettings.FromSecret("players-own-key!");
        EngineHost.Current.Scenes.Load(LoginScene.Name);
        // Waits only for a request to go out. Open() would also wait for the version answer to be
        // read, which this test does not need.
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
        // One save left over, with sequence number 4. Its body is a JSON text inside a JSON
        // string, hence the escaped quotes.
        File.WriteAllText(journal, """[{"Path":"/player/save","Seq":4,"Json":"{\"guid\":\"0123456789abcdef0123456789abcdef\",\"goldNum\":77}"}]""");
        var storeFails = true;
        // Evaluated on each request, so clearing storeFails later repairs the server without a new
        // delegate. The HTTP status is 200 and the failure stands in the enciphered body as code
        // 400; such a save stays in the journal to be sent again.
        Fault = url => storeFails && url.EndsWith(ServerRoutes.UpdatePlayer, StringComparison.Ordinal)
            ? new NetResponse(false, 200, DataCipher.Encipher("""{"msg":"storage failed","code":400}""", CoreSecret), "")
            : null;
        var screen = Open();

        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Shown(screen.m_LoginGuestBtn)));
        Assert.Equal(LoginPanel.SavesUnsentTip, Status);
        // Reading the profile now would bring back a record without the goldNum of 77 that is
        // still waiting in the journal.
        Assert.DoesNotContain(Transport.Urls, u => u.Contains(ServerRoutes.GetPlayer, StringComparison.Ordinal));

        storeFails = false;
        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Steps.Held.Count == 5));
        var urls = Transport.Urls.ConvertAll(u => u[(u.IndexOf('/', 8) >= 0 ? u.IndexOf('/', 8) : 0)..]);
        // The last save sent must come before the first profile read. The read is found by its
        // prefix, because the guid follows the route.
        Assert.True(urls.LastIndexOf(ServerRoutes.UpdatePlayer) < urls.FindIndex(u => u.StartsWith(ServerRoutes.GetPlayer, StringComparison.Ordinal)));
        // Lets the journal finish its work before the file is looked for; its removal need not be
        // complete when the login gets through.
        Assert.True(NetManager.Instance!.Journal!.Flush(TimeSpan.FromSeconds(30)));
        Assert.False(File.Exists(journal));
    }

    private static string JournalPath => Path.Combine(AppPaths.Current.Data, SaveJournal.FileName);

    private static void LeaveJournal()
    {
        Directory.CreateDirectory(AppPaths.Current.Data);
        File.WriteAllText(JournalPath, """[{"Path":"/player/save","Seq":4,"Json":"{\"guid\":\"0123456789abcdef0123456789abcdef\",\"goldNum\":77}"}]""");
    }

    /// <summary>
    /// Files set aside carry the journal's name, a label and a varying ending: "refused" for saves
    /// the server turned down, "unsent" for saves that could not be delivered.
    /// </summary>
    private static string[] KeptBesideJournal(string label) => Directory.GetFiles(AppPaths.Current.Data, SaveJournal.FileName + "." + label + "-*");

    [Fact]
    public void A_left_save_the_server_answers_with_a_client_error_is_kept_aside_and_the_login_goes_on()
    {
        Faults.Expect("服务器拒绝保存 /player/save");
        LeaveJournal();
        // Here the HTTP status itself is 404. That counts as a final refusal, unlike a 200 with
        // code 400 in its body, so the save is sent once, set aside, and a single tap is enough to
        // log in.
        Fault = url => url.EndsWith(ServerRoutes.UpdatePlayer, StringComparison.Ordinal) ? new NetResponse(false, 404, "", "") : null;
        using var log = Log.Capture();
        var screen = Open();

        Tap(screen.m_LoginGuestBtn!);

        Assert.True(StepUntil(() => Steps.Held.Count == 5));
        Assert.True(NetManager.Instance!.Journal!.Flush(TimeSpan.FromSeconds(30)));
        Assert.Contains("goldNum", File.ReadAllText(Assert.Single(KeptBesideJournal("refused"))));
        Assert.False(File.Exists(JournalPath));
        Assert.Single(Transport.Urls, u => u.EndsWith(ServerRoutes.UpdatePlayer, StringComparison.Ordinal));
    }

    [Fact]
    public void Left_saves_that_still_cannot_be_delivered_after_the_message_are_kept_aside_named_and_the_player_plays_on()
    {
        Faults.Expect("存档未能送达服务器，已另存为 ");
        LeaveJournal();
        // This fault lasts for the whole test, so the second tap finds the server just as unable
        // to store the save as the first.
        Fault = url => url.EndsWith(ServerRoutes.UpdatePlayer, StringComparison.Ordinal)
            ? new NetResponse(false, 200, DataCipher.Encipher("""{"msg":"storage failed","code":400}""", CoreSecret), "")
            : null;
        using var log = Log.Capture();
        var screen = Open();

        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Shown(screen.m_LoginGuestBtn)));
        Assert.Equal(LoginPanel.SavesUnsentTip, Status);
        // After the first failure the save is still in the journal and nothing has been set aside;
        // that happens only when the player has seen the message and taps again.
        Assert.Empty(KeptBesideJournal("unsent"));

        Tap(screen.m_LoginGuestBtn!);
        Assert.True(StepUntil(() => Steps.Held.Count == 5));
        Assert.True(NetManager.Instance!.Journal!.Flush(TimeSpan.FromSeconds(30)));
        var kept = Assert.Single(KeptBesideJournal("unsent"));
        Assert.Contains("goldNum", File.ReadAllText(kept));
        // The log must name the file that was kept, at error level, so that the save can be found
        // again.
        Assert.True(log.ContainsFragment(kept, LogLevel.Error));
        Assert.False(File.Exists(JournalPath));
    }

    [Fact]
    public void A_login_secret_neither_copy_of_which_reads_is_told_and_the_next_tap_makes_a_new_one()
    {
        Faults.Expect("The device id cannot be read from");
        var secret = Path.Combine(AppPaths.Current.Data, DeviceId.LoginSecretName);
        Directory.CreateDirectory(AppPaths.Current.Data);
        File.WriteAllText(secret, "\0garbled");
        // The backup is empty, so neither copy gives a secret. With one readable copy the screen
        // would have no loss to report.
        File.WriteAllText(secret + ".bak", "");
        var screen = Open();

        Tap(screen.m_LoginBtn!);
        // The recording host only notes the call, so the test delivers the answer itself; a whole
        // number such as -2 counts as a failed login.
        WeChatBridge.Instance!.WXCODE("-2");
        Driver.Advance(3f);
        Assert.Equal((LoginPanel.LoginSecretLostTip, true, true), (Status, Shown(screen.m_Tip), Shown(screen.m_LoginBtn)));
        // Telling the player changes nothing on disk. The garbled file is moved to a ".lost-" name
        // only by the next tap, which also starts the second WeChat login.
        Assert.Equal("\0garbled", File.ReadAllText(secret));

        Tap(screen.m_LoginBtn!);
        Assert.Equal(["WXlogin", "WXlogin"], Host.Calls);
        Assert.False(Shown(screen.m_Tip));
        Assert.Equal(DeviceIdState.Loaded, DeviceId.Load(AppPaths.Current.Data, DeviceId.LoginSecretName).State);
        Assert.Single(Directory.GetFiles(AppPaths.Current.Data, DeviceId.LoginSecretName + ".lost-*"), f => File.ReadAllText(f) == "\0garbled");
    }

    [Fact]
    public void A_wechat_failure_with_a_readable_login_secret_is_only_the_short_tip()
    {
        var screen = Open();

        Tap(screen.m_LoginBtn!);
        WeChatBridge.Instance!.WXCODE("-2");
        Driver.Advance(0.2f);

        Assert.Equal(LoginPanel.LoginFailedTip, screen.m_Tips!.Text);
        // A failed login must not create a secret file or any copy of one. The folder is tested
        // first because GetFiles throws when it does not exist.
        Assert.False(Directory.Exists(AppPaths.Current.Data) && Directory.GetFiles(AppPaths.Current.Data, DeviceId.LoginSecretName + "*").Length > 0);
    }

    [Fact]
    public void A_damaged_store_of_the_bundled_server_is_told_and_the_next_tap_keeps_it_aside_and_starts_a_new_one()
    {
        Faults.Expect("本地服务器无法启动：DamagedStoreException");
        var folder = Path.Combine(AppPaths.Current.Data, "server");
        Directory.CreateDirectory(folder);
        // 8192 bytes of the letter x have no database header, so the store cannot open. The array
        // is kept to prove later that the file set aside is unchanged byte for byte.
        var damaged = Enumerable.Repeat((byte)'x', 8192).ToArray();
        File.WriteAllBytes(Path.Combine(folder, "game.db"), damaged);
        using var server = new PrivateServer(folder, new ServerOptions { PassPhrase = CoreSecret, ConsoleLog = false });
        NetManager.Transport = HttpClientTransport.Shared;
        LocalServer.Starter = server.EnsureAsync;
        using var log = Log.Capture();
        EngineHost.Current.Scenes.Load(LoginScene.Name);

        Assert.True(StepUntil(() => Screen is { m_Tip.ActiveInHierarchy: true } && Status == LoginPanel.LocalServerDamagedTip));
        Assert.True(Shown(Screen.m_LoginGuestBtn));

        Tap(Screen.m_LoginGuestBtn!);
        // This tap does not log in; it clears the way for a new store. A version that has been
        // read shows that the server started and answered, and the login button is back for the
        // next tap.
        Assert.True(StepUntil(() => Screen.Version is not null && Shown(Screen.m_LoginGuestBtn)));
        var kept = Assert.Single(Directory.GetFiles(folder, "game.db.damaged-*"));
        Assert.Equal(damaged, File.ReadAllBytes(kept));
        Assert.True(log.ContainsFragment(kept, LogLevel.Warning));
        Assert.False(Shown(Screen.m_Tip));
    }

    [Fact]
    public void A_socket_path_that_fits_nowhere_is_told_as_too_long_not_as_a_damaged_file()
    {
        Faults.Expect("本地服务器无法启动：PathTooLongException");
        NetManager.Transport = HttpClientTransport.Shared;
        var longFolder = Path.Combine(AppPaths.Current.Data, new string('d', 120));
        // Both folders that could hold the socket have names of 120 characters, more than a Unix
        // socket address can take (about 100 bytes). The call sits inside the delegate so that its
        // exception surfaces as a failed server start.
        LocalServer.Starter = () => Task.FromResult(PrivateServer.SocketPathFor(longFolder, "/run/" + new string('r', 120)));
        EngineHost.Current.Scenes.Load(LoginScene.Name);

        Assert.True(StepUntil(() => Screen is { m_Tip.ActiveInHierarchy: true } && Status == LoginPanel.LocalServerPathTip));
        Assert.Contains("PathTooLongException", LocalServer.Failure);
        Assert.True(SpinWait.SpinUntil(() => NetClient.Unsent == 0, TimeSpan.FromSeconds(30)));
    }
}

/*
 * Walks the login screen from the version answer through consent and a guest or WeChat login into
 * the main scene, with tips, text panels and the update link on the way. A test sets the scripted
 * replies first, then opens the scene, usually with Open(), which returns once the version has
 * been read, and from there taps controls and advances time. The main scene needs two things, a
 * progress bar that is far enough and a finished login chain; the held loading steps let a test
 * complete either one first.
 */
using Engine.Testing;
using Engine;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Sdk;
using Game.Core;
using Game.Online;

namespace Game.Tests.Online;

/// <summary>The login screen from opening to the main scene, and its failure paths.</summary>
public sealed class LoginScreenTests : LoginScreenTestBase
{
    [Theory]
    [InlineData(true, " not need to update")]
    [InlineData(false, "need to update")]
    public void The_version_answer_shows_the_login_buttons_only_when_it_matches_the_build(bool same, string logged)
    {
        using var cap = Log.Capture();
        if (!same)
        {
            // Any version other than the build's own brings up the update button in place of the
            // login buttons.
            ServerVersion = "9.9.9";
        }

        var screen = Open();

        Assert.Equal(same, Shown(screen.m_Login));
        Assert.Equal(!same, Shown(screen.m_UpdateBtn));
        Assert.False(Shown(screen.m_ProgressBar));
        Assert.True(Shown(screen.agreeMark));
        Assert.True(cap.Contains(logged));
        // The scripted answer carries 7 package days, which are taken over even when the version
        // does not match.
        Assert.Equal(7, GlobalGameData.PackageDays);
    }

    [Fact]
    public void Without_consent_both_logins_only_show_the_tip_and_consent_again_shows_the_mark()
    {
        var screen = Open();
        // Consent is already given when the screen opens, so this first tap withdraws it.
        Tap(screen.m_CommitBtn!);
        Assert.False(screen.IsAgree);
        Assert.False(Shown(screen.agreeMark));

        Tap(screen.m_LoginGuestBtn!);
        Assert.Equal(LoginPanel.ConsentTip, screen.m_Tips!.Text);
        Tap(screen.m_LoginBtn!);
        Driver.Advance(0.5f);

        // The only request is the version check, and neither a host call nor an event was
        // recorded: consent is tested before a login does anything else.
        Assert.Single(Transport.Urls);
        Assert.Empty(Host.Calls);
        Assert.Empty(Records("event"));
        Tap(screen.m_CommitBtn!);
        Assert.True(Shown(screen.agreeMark));
    }

    /// <summary>
    /// Offsets from the centre of the consent box in reference pixels. 30 or 42 beside it and 170
    /// to the right, on its words, still toggle; 380 to the right lies on the agreement link and
    /// must not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, true)]
    [InlineData(-30f, 30f, true)]
    [InlineData(-42f, 0f, true)]
    [InlineData(170f, 0f, true)]
    [InlineData(380f, 0f, false)]
    public void A_tap_on_the_consent_box_beside_it_or_on_its_words_toggles_the_consent_but_not_one_on_the_agreement(float dx, float dy, bool toggles)
    {
        var screen = Open();
        var at = CentreOf(screen.m_CommitBtn!) + new System.Numerics.Vector2(dx, dy);

        TapAt(at);
        Assert.Equal(!toggles, screen.IsAgree);
        Assert.Equal(!toggles, Shown(screen.agreeMark));
        // The second tap undoes the first where the point toggles. Where it does not, consent was
        // never lost, so both cases end agreed.
        TapAt(at);
        Assert.True(screen.IsAgree);
        Assert.True(Shown(screen.agreeMark));
    }

    /// <summary>
    /// The whole answer decides. " -100 " is a number despite its spaces and fails, while
    /// "071abcDEF" begins with digits but is no number, so it is used as the login code.
    /// </summary>
    [Theory]
    [InlineData("-2", true)]
    [InlineData("0", true)]
    [InlineData(" -100 ", true)]
    [InlineData("", true)]
    [InlineData("071abcDEF", false)]
    public void A_WeChat_answer_that_is_empty_or_a_whole_number_fails_and_any_other_starts_the_loading(string answer, bool error)
    {
        var screen = Open();
        Tap(screen.m_LoginBtn!);
        Assert.Equal(["WXlogin"], Host.Calls);
        Assert.Equal(["Login"], Records("event"));

        WeChatBridge.Instance!.WXCODE(answer);
        Driver.Advance(0.2f);

        Assert.Equal(error, Shown(screen.m_LoginBtn));
        Assert.Equal(!error, Shown(screen.m_ProgressBar));
        // Both sides are null when the login goes on, so the tip's text is compared only in the
        // failing cases.
        Assert.Equal(error ? LoginPanel.LoginFailedTip : null, error ? screen.m_Tips!.Text : null);
        Assert.Equal(error ? null : answer, GlobalGameData.PlayerCode);
        // An accepted answer becomes the end of the login address; a failed one must not send a
        // login at all.
        Assert.Equal(!error, Transport.Urls.Exists(u => u.EndsWith("/login/" + answer, StringComparison.Ordinal)));
    }

    [Fact]
    public void A_guest_login_finished_early_enters_the_main_scene_only_once_the_bar_is_at_95()
    {
        var screen = Open();
        var bar = new List<int>();
        SceneMgr.Instance!.ProgressValueNotify += bar.Add;
        Tap(screen.m_LoginGuestBtn!);
        Assert.True(Driver.RunUntil(() => Steps.Held.Count == 5, 5f));
        // Completes the chain while the bar is still low, so the bar is the only thing left to
        // wait for.
        Steps.AnswerAll();
        Assert.True(screen.LoginDone);
        Assert.True(GlobalGameData.LoginInit);
        Assert.False(InMain);

        Assert.True(Driver.RunUntil(() => InMain, 5f));
        // The last value reported before the change of scene lies between 95 and 100, so the bar
        // need not be full.
        Assert.InRange(bar[^1], 95, 100);
        Assert.Equal("device-1", GlobalGameData.PlayerCode);
        // LoadMgr goes away with the login scene, while WeChatBridge outlives the change.
        Assert.Null(LoadMgr.Instance);
        Assert.NotNull(WeChatBridge.Instance);
    }

    [Fact]
    public void A_full_bar_waits_for_the_login_chain_and_enters_when_it_finishes()
    {
        var screen = Open();
        Tap(screen.m_LoginGuestBtn!);
        // Four seconds fill the bar while all five steps are still held, the reverse of the early
        // login: now the chain holds back the main scene.
        Driver.Advance(4f);
        Assert.Equal(1f, screen.m_ProgressBar!.FillAmount);
        Assert.False(InMain);

        Steps.AnswerAll();
        Assert.True(Driver.RunUntil(() => InMain, 1f));
    }

    [Fact]
    public void A_refused_login_brings_the_buttons_back_and_a_second_attempt_enters()
    {
        Faults.Expect("网络返回错误-->busy");
        using var cap = Log.Capture();
        // A code 400 with this message leads to the passing RetryTip in m_Tips, not to the lasting
        // message that "server fault" gets.
        LoginReply = """{"msg":"busy","code":400}""";
        var screen = Open();
        Tap(screen.m_LoginGuestBtn!);
        Driver.Advance(0.5f);

        Assert.True(cap.Contains("网络返回错误-->busy"));
        Assert.True(Shown(screen.m_LoginGuestBtn));
        Assert.Equal(LoginPanel.RetryTip, screen.m_Tips!.Text);

        LoginReply = """{"msg":"","code":200,"data":{"guid":"0123456789abcdef0123456789abcdef"}}""";
        Tap(screen.m_LoginGuestBtn!);
        Assert.True(Driver.RunUntil(() => Steps.Held.Count == 5, 5f));
        Steps.AnswerAll();
        Assert.True(Driver.RunUntil(() => InMain, 5f));
    }

    [Fact]
    public void A_second_tip_while_the_first_grows_starts_again_from_nothing_with_its_own_text()
    {
        var screen = Open();
        screen.ShowTips("一");
        Driver.Advance(0.2f);
        Assert.True(screen.m_Tips!.Transform.LocalScale.X > 0.05f);

        screen.ShowTips("二");
        // No frame has been stepped since the call, so ShowTips itself has to set the scale back
        // to zero.
        Assert.Equal(0f, screen.m_Tips.Transform.LocalScale.X);
        Assert.Equal("二", screen.m_Tips.Text);
        Driver.Advance(0.6f);
        // 0.6 seconds after the second call the scale is 0.6 to three decimals; a first animation
        // still running would disturb it. Another 0.6 seconds later the tip is gone.
        Assert.Equal(0.6f, screen.m_Tips.Transform.LocalScale.X, 3);
        Driver.Advance(0.6f);
        Assert.False(Shown(screen.m_Tips));
    }

    [Fact]
    public void The_text_panels_open_one_at_a_time_and_close_by_their_button()
    {
        var screen = Open();
        Tap(screen.m_TermsOfServiceBtn!);
        Assert.True(Shown(screen.m_TermsOfServicePanel));
        Assert.False(Shown(screen.m_PrivacyPolicyPanel));

        // An open panel covers the screen: it is closed before the other link can be tapped.
        Tap(screen.m_PrivacyPolicyBtn!);
        Assert.False(Shown(screen.m_PrivacyPolicyPanel));
        // Each panel has its own close button, and only after closing does a tap reach the links
        // beneath.
        Tap(screen.m_TermsOfServicePanel!.GetComponent<TermsPanel>()!.close!);
        Assert.False(Shown(screen.m_TermsOfServicePanel));

        Tap(screen.m_PrivacyPolicyBtn!);
        Assert.False(Shown(screen.m_TermsOfServicePanel));
        Assert.True(Shown(screen.m_PrivacyPolicyPanel));
        Tap(screen.m_PrivacyPolicyPanel!.GetComponent<TermsPanel>()!.close!);
        Assert.False(Shown(screen.m_PrivacyPolicyPanel));
    }

    [Theory]
    [InlineData("https://game.example/update", true)]
    [InlineData("file:///usr/bin/xterm", false)]
    [InlineData("javascript:alert(1)", false)]
    public void The_update_button_opens_only_a_web_address_from_the_version_answer(string url, bool opened)
    {
        // The update button is shown only when the versions differ, so the test needs a mismatch
        // to have something to tap.
        ServerVersion = "9.9.9";
        UpdateUrl = url;
        var launched = new List<Uri>();
        // Records addresses instead of opening them; the base class clears the launcher again in
        // Dispose. Only the https address may arrive, unchanged, while the file and javascript
        // ones leave the list empty.
        UrlOpener.Launcher = launched.Add;
        var screen = Open();
        Tap(screen.m_UpdateBtn!);

        Assert.Equal(opened ? [url] : [], launched.Select(u => u.OriginalString));
    }

    [Fact]
    public void The_desktop_host_answers_a_WeChat_login_with_its_code_and_the_loading_starts()
    {
        // Replaces the recording host from the base class. This one answers the login itself with
        // LoginCode, so the test makes no WXCODE call.
        HostBridge.CurrentActivity = new DesktopHostActivity { LoginCode = "wxdesktop01" };
        var screen = Open();
        Tap(screen.m_LoginBtn!);
        Driver.Advance(0.5f);

        Assert.Equal("wxdesktop01", GlobalGameData.PlayerCode);
        Assert.True(Shown(screen.m_ProgressBar));
        Assert.Contains(Transport.Urls, u => u.EndsWith("/login/wxdesktop01", StringComparison.Ordinal));
    }

    [Fact]
    public void An_unreachable_server_is_told_and_asked_again_at_the_same_address_until_it_answers()
    {
        Offline = true;
        EngineHost.Current.Scenes.Load(LoginScene.Name);
        // Open() cannot be used here, as it waits for a version that never comes while offline.
        // The tip may appear only after the full number of attempts.
        Assert.True(Driver.RunUntil(() => Transport.Urls.Count == VersionCheck.MaxAttempts && Screen.m_Tips!.SceneObject.ActiveSelf, 10f));
        Assert.Equal(LoginPanel.UnreachableTip, Screen.m_Tips!.Text);
        Assert.False(Shown(Screen.m_Login));

        Offline = false;
        // Nobody taps: the screen asks again by itself after UnreachableRetry seconds, and the 2
        // extra seconds leave room for the answer.
        Assert.True(Driver.RunUntil(() => Shown(Screen.m_Login), LoginPanel.UnreachableRetry + 2f));
        Assert.All(Transport.Urls, u => Assert.StartsWith("http://127.0.0.1:5280/version", u, StringComparison.Ordinal));
    }
}

/*
 * Checks what WeChatBridge and VibrateMobile pass to the host activity and how a login answer
 * finds its way back. The constructor installs a RecordingHost as HostBridge.CurrentActivity, and
 * Dispose takes it away again. Tests play the host's part by calling WXCODE themselves, then
 * compare the recorded calls or the codes the callbacks received.
 */
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Sdk;
using Game.Online;
using Game.Tests.Core;

namespace Game.Tests.Online;

/// <summary>The WeChat bridge and the vibration over a host that records its calls.</summary>
public sealed class HostBridgeTests : CoreTestBase
{
    private readonly RecordingHost host = new();

    public HostBridgeTests() => HostBridge.CurrentActivity = host;

    public override void Dispose()
    {
        // CurrentActivity is static, so a host left here would be seen by later tests.
        HostBridge.CurrentActivity = null;
        base.Dispose();
    }

    [Fact]
    public void An_answer_goes_to_the_latest_login_callback_unchanged_and_none_before_any_login()
    {
        var bridge = WeChatBridge.Instance!;
        var first = new List<string>();
        var second = new List<string>();
        // No login has set a callback yet, so this answer must be dropped and not kept for the
        // next login.
        bridge.WXCODE("early");

        bridge.LoginWX(first.Add);
        // Replaces the first callback, although that login was never answered.
        bridge.LoginWX(second.Add);
        bridge.WXCODE("");
        bridge.WXCODE("code-2");

        Assert.Equal(["WXlogin", "WXlogin"], host.Calls);
        Assert.Empty(first);
        // The empty code is passed on like any other, and the callback stays in place after an
        // answer, so it hears both.
        Assert.Equal(["", "code-2"], second);
    }

    [Fact]
    public void The_log_says_an_answer_came_but_never_holds_the_code()
    {
        using var cap = Log.Capture();
        var bridge = WeChatBridge.Instance!;
        bridge.LoginWX(_ => { });
        bridge.WXCODE("secret-code-123");

        Assert.True(cap.ContainsFragment("WXcodeID", LogLevel.Info));
        Assert.False(cap.ContainsFragment("secret-code-123", LogLevel.Info));
    }

    [Fact]
    public void Without_a_host_nothing_is_called_and_nothing_answers()
    {
        // Undoes the constructor's setting for this test.
        HostBridge.CurrentActivity = null;
        var bridge = WeChatBridge.Instance!;
        var answers = new List<string>();
        bridge.LoginWX(answers.Add);
        bridge.WXCODE("code");
        new SceneObject("UI").AddComponent<VibrateMobile>().Vibrate(300);

        // The login callback stays silent even when a code arrives later: without a host the login
        // does not count as begun.
        Assert.Empty(answers);
        Assert.Empty(host.Calls);
    }

    [Fact]
    public void Share_and_vibration_pass_their_arguments_as_given()
    {
        WeChatBridge.Instance!.WXshare("a", "b", "c");
        new SceneObject("UI").AddComponent<VibrateMobile>().Vibrate(300);

        // The index joins each method name to its own arguments, so the vibration's 300 shows up
        // next to "Vibrate".
        Assert.Equal(["WXShare a,b,c", "Vibrate 300"], host.Calls.Select((c, i) => c + " " + string.Join(",", host.Args[i])));
    }

    [Fact]
    public void The_bridge_survives_the_change_of_scene_and_keeps_the_pass_phrase()
    {
        var bridge = WeChatBridge.Instance!;
        Engine.EngineHost.Current.Scenes.Register("Next", _ => { });
        Engine.EngineHost.Current.Scenes.Load("Next");
        Driver.Step();

        // The same object must still be there after the step, with its pass phrase, as a new one
        // would have lost a pending login callback.
        Assert.Same(bridge, WeChatBridge.Instance);
        Assert.Equal(TestSecret, bridge.Secret);
    }

    private sealed class RecordingHost : IHostActivity
    {
        public List<string> Calls { get; } = [];

        public List<object[]> Args { get; } = [];

        public void Call(string method, params object[] args)
        {
            // Both lists grow by one per call, which keeps Calls[i] and Args[i] about the same
            // call.
            Calls.Add(method);
            Args.Add(args);
        }
    }
}

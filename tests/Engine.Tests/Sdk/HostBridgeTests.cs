/*
 * Tests the desktop host that answers the game's calls for login, vibration and sharing. A login
 * answer comes back later as a message to a scene object, so these tests call, check that nothing
 * has arrived, then advance the driver. The last two tests cover the login code, which is derived
 * from a secret file in the profile's data folder. The current activity is static, so it is
 * installed before each test and cleared after it.
 */
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Scenes;
using Engine.Sdk;
using Engine.Testing;

namespace Engine.Tests.Sdk;

public sealed class HostBridgeTests : IDisposable
{
    private readonly HeadlessDriver driver = new();
    private readonly DesktopHostActivity host = new() { LoginCode = "wx-test" };

    public HostBridgeTests() => HostBridge.CurrentActivity = host;

    public void Dispose() => HostBridge.CurrentActivity = null;

    private sealed class Bridge : Component
    {
        public List<(string Code, int Thread)> Answers { get; } = [];

        /// <summary>
        /// No test calls this directly; the host's message does. The thread id is recorded to prove
        /// that the answer arrives on the thread that runs the test.
        /// </summary>
        public void WXCODE(string code) => Answers.Add((code, Environment.CurrentManagedThreadId));
    }

    [Theory]
    [InlineData(LoginAnswer.Code, "wx-test")]
    [InlineData(LoginAnswer.Error, "-2")]
    public void Login_answers_once_later_through_a_message_on_the_main_thread(LoginAnswer answer, string expected)
    {
        var bridge = new SceneObject("WeChatBridge").AddComponent<Bridge>();
        host.Answer = answer;
        HostBridge.CurrentActivity!.Call("WXlogin");
        // An answer given inside the call itself would already show here.
        Assert.Empty(bridge.Answers);
        driver.Advance(1f);
        Assert.Equal([(expected, Environment.CurrentManagedThreadId)], bridge.Answers);
    }

    [Fact]
    public void A_host_told_to_stay_silent_never_answers_and_a_missing_target_is_logged()
    {
        using var cap = Log.Capture();
        var bridge = new SceneObject("WeChatBridge").AddComponent<Bridge>();
        host.Answer = LoginAnswer.None;
        host.Call("WXlogin");
        driver.Advance(1f);
        Assert.Empty(bridge.Answers);

        host.Answer = LoginAnswer.Code;
        // The login succeeds but its message has nowhere to go. That must leave a warning naming
        // the target, and the existing bridge must not receive the answer instead.
        host.MessageTarget = "Nobody";
        host.Call("WXlogin");
        driver.Advance(1f);
        Assert.Empty(bridge.Answers);
        Assert.True(cap.ContainsFragment("Nobody", LogLevel.Warning));
    }

    [Fact]
    public void Vibrate_shakes_the_window_for_the_time_asked()
    {
        host.Call("Vibrate", 300);
        Assert.True(WindowShake.IsShaking);
        driver.Advance(0.1f);
        Assert.NotEqual(System.Numerics.Vector2.Zero, WindowShake.Offset);
        // 0.1 s and 0.3 s add up to 0.4 s, past the 300 ms asked for, so the window must be back
        // at rest with a zero offset.
        driver.Advance(0.3f);
        Assert.False(WindowShake.IsShaking);
        Assert.Equal(System.Numerics.Vector2.Zero, WindowShake.Offset);
        Assert.Equal([300], WindowShake.Requests);
    }

    [Fact]
    public void Wrong_calls_raise_to_the_caller_and_share_only_logs()
    {
        using var cap = Log.Capture();
        Assert.Throws<MissingMethodException>(() => host.Call("Pay"));
        // Arguments are matched strictly: the text "300" is not accepted as a number, and sharing
        // with two values instead of three is refused.
        Assert.Throws<ArgumentException>(() => host.Call("Vibrate", "300"));
        Assert.Throws<ArgumentException>(() => host.Call("WXShare", "a", "b"));
        host.Call("WXShare", "title", "text", "url");
        Assert.True(cap.ContainsFragment("WXShare"));
    }

    [Fact]
    public void The_desktop_login_code_is_the_profiles_own_kept_secret_and_an_unreadable_one_fails_the_login()
    {
        Faults.Expect("The device id cannot be read from");
        using var one = new Platform.TempFolder();
        using var two = new Platform.TempFolder();
        var secret = AppPaths.UseRoot(one.Path).Data + "/" + DeviceId.LoginSecretName;
        var first = DesktopHostActivity.ProfileLoginCode();
        var again = DesktopHostActivity.ProfileLoginCode();
        // Only the main file is deleted, so the next call must recover the same code instead of
        // making a new one.
        File.Delete(secret);
        var recovered = DesktopHostActivity.ProfileLoginCode();
        AppPaths.UseRoot(two.Path);
        var other = DesktopHostActivity.ProfileLoginCode();
        var otherSecret = AppPaths.Current.Data + "/" + DeviceId.LoginSecretName;
        // Both the main file and its backup are damaged, since losing the main one alone is
        // survivable. The login must then answer "-2" and leave the damaged file as it is, not
        // replace it with a new identity.
        File.WriteAllText(otherSecret, "damaged");
        File.WriteAllText(otherSecret + ".bak", "damaged");

        Assert.Matches("^wx[0-9a-f]{32}$", first);
        Assert.Equal([first, first], new[] { again, recovered });
        Assert.NotEqual(first, other);
        Assert.Equal("-2", DesktopHostActivity.ProfileLoginCode());
        Assert.Equal("damaged", File.ReadAllText(otherSecret));
    }

    [Fact]
    public async Task The_login_code_waits_for_the_starts_first_read_of_the_secret_which_makes_it()
    {
        using var folder = new Platform.TempFolder();
        var data = AppPaths.UseRoot(folder.Path).Data;
        var release = new TaskCompletionSource();
        DeviceId? first = null;
        // Plays the part of the start's first read, held at the gate until release is set, so the
        // test decides when the secret comes into being.
        DesktopHostActivity.FirstSecretRead = Task.Run(async () =>
        {
            await release.Task;
            first = DeviceId.Load(data, DeviceId.LoginSecretName);
        });
        try
        {
            var code = Task.Run(DesktopHostActivity.ProfileLoginCode);

            // Time for a login that did not wait to make the secret itself.
            await Task.Delay(50);
            // By now a login that did not wait would have made the secret itself, and the load
            // behind the gate would no longer report Created.
            release.SetResult();

            // The time limit turns a login that waits forever into a failed test instead of a hung
            // run.
            var answered = await code.WaitAsync(TimeSpan.FromSeconds(10));
            Assert.Equal(DesktopHostActivity.CodeOf(first?.Value ?? "?"), answered);
            Assert.Equal(DeviceIdState.Created, first!.State);
        }
        finally
        {
            // The field is static, so it is reset even after a failure; otherwise later logins
            // would wait on this test's task.
            DesktopHostActivity.FirstSecretRead = Task.CompletedTask;
        }
    }
}

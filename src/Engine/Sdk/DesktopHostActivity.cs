using Engine.Diagnostics;
using Engine.Platform;

namespace Engine.Sdk;

/// <summary>
/// The desktop's stand-in for the phone's host activity. "WXlogin" answers through the message "WXCODE" to
/// <see cref="MessageTarget"/> a moment later, on the main thread; "WXShare" only logs; "Vibrate" shakes
/// the window (the caller decides whether vibration is on).
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    public string MessageTarget { get; set; } = "WeChatBridge";

    /// <summary>The code "WXlogin" answers with; null takes it from the profile's login secret.</summary>
    public string? LoginCode { get; set; }

    public LoginAnswer Answer { get; set; } = LoginAnswer.Code;

    public float AnswerDelay { get; set; } = 0.1f;

    // How long a login waits for the first read below before it reads the secret itself.
    private static readonly TimeSpan SecretReadWait = TimeSpan.FromSeconds(5);

    static DesktopHostActivity() => EngineHost.ForgetOnReset(static () => FirstSecretRead = Task.CompletedTask);

    /// <summary>
    /// The start's first read of the login secret, made on a worker: the secret is read (and on a first start
    /// made) there before the login asks for it here.
    /// </summary>
    public static Task FirstSecretRead { get; set; } = Task.CompletedTask;

    public void Call(string method, params object[] args)
    {
        switch (method)
        {
            case "WXlogin":
                Expect(method, args, 0);
                Log.Info("host: WXlogin");
                if (Answer != LoginAnswer.None)
                {
                    var code = Answer == LoginAnswer.Code ? LoginCode ?? ProfileLoginCode() : "-2";
                    SdkScheduler.Current.After(AnswerDelay, () => HostMessages.Deliver(MessageTarget, "WXCODE", code));
                }

                break;
            case "WXShare":
                Expect(method, args, 3);
                if (args.Any(a => a is not string))
                {
                    throw new ArgumentException("WXShare takes three strings.");
                }

                Log.Info("host: WXShare");
                break;
            case "Vibrate":
                Expect(method, args, 1);
                if (args[0] is not int milliseconds)
                {
                    throw new ArgumentException("Vibrate takes one 32-bit integer.");
                }

                WindowShake.Start(milliseconds);
                break;
            default:
                throw new MissingMethodException("The host has no method " + method + ".");
        }
    }

    /// <summary>
    /// "wx" and the profile's login secret: random, made once per data folder and kept like the device id
    /// (0600, with a backup), so no other user can work it out. A secret that cannot be read answers the
    /// host's error value, and the login screen says the login failed.
    /// </summary>
    public static string ProfileLoginCode()
    {
        if (!AppPaths.IsInitialized)
        {
            return "-2";
        }

        try
        {
            // A local file, read in milliseconds; the bound only keeps a stuck disk from holding the login.
            FirstSecretRead.Wait(SecretReadWait);
        }
        catch (AggregateException e)
        {
            Log.Exception(e.InnerException ?? e, "the first read of the login secret");
        }

        var secret = DeviceId.Load(AppPaths.Current.Data, DeviceId.LoginSecretName);
        return secret.Value is { } value ? CodeOf(value) : "-2";
    }

    /// <summary>The code "WXlogin" answers for a login secret.</summary>
    public static string CodeOf(string secret) => "wx" + secret;

    private static void Expect(string method, object[] args, int count)
    {
        if (args.Length != count)
        {
            throw new ArgumentException(method + " takes " + count + " arguments, not " + args.Length + ".");
        }
    }
}

using System.Security.Cryptography;
using System.Text;
using Engine.Diagnostics;

namespace Engine.Sdk;

/// <summary>
/// The desktop's stand-in for the phone's host activity. "WXlogin" answers through the message "WXCODE" to
/// <see cref="MessageTarget"/> a moment later, on the main thread; "WXShare" only logs; "Vibrate" shakes
/// the window (the caller decides whether vibration is on).
/// </summary>
public sealed class DesktopHostActivity : IHostActivity
{
    public string MessageTarget { get; set; } = "WeChatBridge";

    public string LoginCode { get; set; } = StableLoginCode();

    public LoginAnswer Answer { get; set; } = LoginAnswer.Code;

    public float AnswerDelay { get; set; } = 0.1f;

    public void Call(string method, params object[] args)
    {
        switch (method)
        {
            case "WXlogin":
                Expect(method, args, 0);
                Log.Info("host: WXlogin");
                if (Answer != LoginAnswer.None)
                {
                    var code = Answer == LoginAnswer.Code ? LoginCode : "-2";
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

    /// <summary>"wx" and a hash of the machine and the user, so the local server keeps one account per desktop user.</summary>
    public static string StableLoginCode()
    {
        string machine;
        try
        {
            machine = File.Exists("/etc/machine-id") ? File.ReadAllText("/etc/machine-id").Trim() : Environment.MachineName;
        }
        catch (IOException)
        {
            machine = Environment.MachineName;
        }

        var hash = SHA256.HashData(Encoding.UTF8.GetBytes(machine + "/" + Environment.UserName));
        return "wx" + Convert.ToHexStringLower(hash)[..24];
    }

    private static void Expect(string method, object[] args, int count)
    {
        if (args.Length != count)
        {
            throw new ArgumentException(method + " takes " + count + " arguments, not " + args.Length + ".");
        }
    }
}

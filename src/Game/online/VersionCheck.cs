using Engine.Diagnostics;
using Game.Core;

namespace Game.Online;

/// <summary>
/// Asks for the server's version until something answers: on the same address every time, a bounded
/// number of times with growing pauses. The bundled server is up before the first ask (see <see cref="LocalServer"/>).
/// </summary>
public sealed class VersionCheck(Action<string> onReply, Action onUnreachable)
{
    public const int MaxAttempts = 4;
    private static readonly float[] Pauses = [0.5f, 1f, 2f];

    private int attempts;

    public int Attempts => attempts;

    public void Start()
    {
        attempts = 0;
        Send();
    }

    private void Send()
    {
        attempts++;
        NetManager.Instance?.GetVersion(OnVersionResponse);
    }

    private void OnVersionResponse(string text)
    {
        if (text.Length > 0)
        {
            onReply(text);
            return;
        }

        if (attempts >= MaxAttempts)
        {
            Log.Warning("服务器无法连接。");
            onUnreachable();
            return;
        }

        TimeMgr.Instance?.AddTask(Pauses[Math.Min(attempts, Pauses.Length) - 1], false, Send, false);
    }
}

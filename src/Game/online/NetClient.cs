using System.Runtime.CompilerServices;
using Engine;
using Engine.Diagnostics;
using Game.Core;
using Wire;

namespace Game.Online;

/// <summary>
/// The request routines under <see cref="NetManager"/>: the enciphered GET and form POST, each with
/// its own time-out, each handing its result back on the main thread, never inside the call.
/// </summary>
public sealed class NetClient(string baseUrl, Func<string> passPhrase, INetTransport transport, MainThreadQueue mainThread)
{
    public const string FormField = "data";

    // Each host counts its own: a request of an earlier host ends on the count it started on.
    private static StrongBox<int> unsent = new();
    private int inFlight;

    static NetClient() => StateRegistry.Register(static () => Volatile.Write(ref unsent, new StrongBox<int>()));

    /// <summary>Requests of any client whose transport has not finished yet; a quitting program waits on this.</summary>
    public static int Unsent => Volatile.Read(ref Volatile.Read(ref unsent).Value);

    public string BaseUrl { get; } = baseUrl;

    /// <summary>How long a request may take before it ends as a failure; the game sets no other limit.</summary>
    public TimeSpan Timeout { get; set; } = TimeSpan.FromSeconds(15);

    /// <summary>Requests sent and not yet handed back.</summary>
    public int InFlight => Volatile.Read(ref inFlight);

    /// <summary>
    /// GET of base + path + argument. A network failure or time-out hands back the empty text; any other
    /// reply is deciphered whatever its status, so an error page also hands back the empty text.
    /// </summary>
    public void Get(string path, string argument, Action<string>? callback)
    {
        Log.Info("get 请求：" + BaseUrl + path);
        Run(t => transport.GetAsync(BaseUrl + path + argument, t), response =>
        {
            if (response.NetworkError)
            {
                Log.Info(": Error: " + response.ErrorText);
                Tools.Notify(callback, "");
                return;
            }

            Tools.Notify(callback, DataCipher.Decipher(response.Body, passPhrase()));
        });
    }

    /// <summary>
    /// Form POST of the enciphered JSON. A network failure, a time-out or a failure status is logged and
    /// hands nothing to <paramref name="callback"/>; <paramref name="failed"/> hears of it instead.
    /// </summary>
    public void Post(string path, string json, Action<string>? callback, Action? failed = null) =>
        Send(path, json, callback, failed is null ? null : _ => failed());

    /// <summary>
    /// <see cref="Post"/> whose failure hears the HTTP status: 0 for a network failure or a time-out, so a
    /// caller can tell a refusal (4xx) from a server that was not reached.
    /// </summary>
    public void Send(string path, string json, Action<string>? callback, Action<int>? failed)
    {
        string data;
        try
        {
            data = DataCipher.Encipher(json, passPhrase());
        }
        catch (ArgumentException)
        {
            Log.Error("通信密钥不可用，请求未发送。");
            mainThread.Post(() => Tools.Notify(failed, 0));
            return;
        }

        Run(t => transport.PostFormAsync(BaseUrl + path, FormField, data, t), response =>
        {
            if (response.NetworkError || response.Status >= 400)
            {
                Log.Info(response.NetworkError ? response.ErrorText : "HTTP " + response.Status);
                Tools.Notify(failed, response.NetworkError ? 0 : response.Status);
                return;
            }

            var text = DataCipher.Decipher(response.Body, passPhrase());
            Log.Info("Form upload complete!");
            Tools.Notify(callback, text);
        });
    }

    /// <summary>Hands back on the main thread what would have been a request's failure, without sending one.</summary>
    public void FailLater(Action<string>? callback) => mainThread.Post(() => Tools.Notify(callback, ""));

    private void Run(Func<CancellationToken, Task<NetResponse>> send, Action<NetResponse> complete)
    {
        Interlocked.Increment(ref inFlight);
        var count = Volatile.Read(ref unsent);
        Interlocked.Increment(ref count.Value);
        _ = RunAsync(send, complete, count);
    }

    private async Task RunAsync(Func<CancellationToken, Task<NetResponse>> send, Action<NetResponse> complete, StrongBox<int> count)
    {
        NetResponse response;
        using (var limit = new CancellationTokenSource(Timeout))
        {
            try
            {
                // The wait is bounded even for a transport that ignores its cancellation.
                response = await send(limit.Token).WaitAsync(Timeout).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                // A transport that breaks its promise still ends the request as a failure.
                response = NetResponse.Failed(e.GetType().Name);
            }
        }

        Interlocked.Decrement(ref count.Value);
        mainThread.Post(() =>
        {
            Interlocked.Decrement(ref inFlight);
            complete(response);
        });
    }
}

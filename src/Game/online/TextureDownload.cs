using Engine;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core;

namespace Game.Online;

/// <summary>
/// The image download: a GET of an address as given, its body decoded into a texture whatever the
/// status. Any address may come in, so only http and https are fetched, the body and the picture's
/// size are capped and the whole download has a time limit; every failure hands back no texture, and
/// the callback hears exactly once, whatever fails on the way.
/// </summary>
public static class TextureDownload
{
    /// <summary>The longest body read; a picture from a server is far smaller.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The widest or tallest picture decoded (16 MiB of pixels at most).</summary>
    public const int MaxSide = 2048;

    /// <summary>Starts the download; <paramref name="callback"/> runs later on the main thread, never inside the call.</summary>
    public static void Start(string? url, Action<Texture?>? callback, INetTransport transport, TimeSpan timeout, MainThreadQueue mainThread) =>
        Start(url, callback, transport, timeout, mainThread, static body => PngDecoder.Decode(body, MaxSide));

    /// <summary>As above, with the decoder given; tests put one that fails here.</summary>
    internal static void Start(string? url, Action<Texture?>? callback, INetTransport transport, TimeSpan timeout, MainThreadQueue mainThread, Func<byte[], ImagePixels?> decode)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            mainThread.Post(() => Fail("address is not http or https", callback));
            return;
        }

        _ = RunAsync(url!, callback, transport, timeout, mainThread, decode);
    }

    private static async Task RunAsync(string url, Action<Texture?>? callback, INetTransport transport, TimeSpan timeout, MainThreadQueue mainThread, Func<byte[], ImagePixels?> decode)
    {
        // No one awaits this task: whatever throws below still ends in the one answer posted at the end.
        Texture? texture = null;
        string error;
        try
        {
            (texture, error) = await FetchAsync(url, transport, timeout, decode).ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Log.Exception(e, "图片下载");
            error = e.GetType().Name;
        }

        mainThread.Post(() =>
        {
            if (texture is null)
            {
                Fail(error, callback);
                return;
            }

            Tools.Notify(callback, texture);
        });
    }

    private static async Task<(Texture? Texture, string Error)> FetchAsync(string url, INetTransport transport, TimeSpan timeout, Func<byte[], ImagePixels?> decode)
    {
        NetDownload download;
        using (var limit = new CancellationTokenSource(timeout))
        {
            try
            {
                // The wait is bounded even for a transport that ignores its cancellation.
                download = await transport.DownloadAsync(url, MaxBytes, limit.Token).WaitAsync(timeout).ConfigureAwait(false);
            }
            catch (Exception e)
            {
                download = NetDownload.Failed(e is TimeoutException ? "request timed out" : e.GetType().Name);
            }
        }

        if (download.NetworkError)
        {
            return (null, download.ErrorText);
        }

        // Decoded here, off the main thread: a large picture would hold up a frame.
        return decode(download.Body) is { } pixels ? (new Texture("download", pixels), "") : (null, "body is not an image");
    }

    private static void Fail(string error, Action<Texture?>? callback)
    {
        Log.Info(": Error: " + error);
        Tools.Notify<Texture?>(callback, null);
    }
}

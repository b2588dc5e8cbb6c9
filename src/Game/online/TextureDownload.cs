using Engine;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core;

namespace Game.Online;

/// <summary>
/// The image download: a GET of an address as given, its body decoded into a texture whatever the
/// status. Any address may come in, so only http and https are fetched, the body and the picture's
/// size are capped and the whole download has a time limit; every failure hands back no texture.
/// </summary>
public static class TextureDownload
{
    /// <summary>The longest body read; a picture from a server is far smaller.</summary>
    public const int MaxBytes = 4 * 1024 * 1024;

    /// <summary>The widest or tallest picture decoded (16 MiB of pixels at most).</summary>
    public const int MaxSide = 2048;

    /// <summary>Starts the download; <paramref name="callback"/> runs later on the main thread, never inside the call.</summary>
    public static void Start(string? url, Action<Texture?>? callback, INetTransport transport, TimeSpan timeout, MainThreadQueue mainThread)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || (address.Scheme != Uri.UriSchemeHttp && address.Scheme != Uri.UriSchemeHttps))
        {
            mainThread.Post(() => Fail("address is not http or https", callback));
            return;
        }

        _ = RunAsync(url!, callback, transport, timeout, mainThread);
    }

    private static async Task RunAsync(string url, Action<Texture?>? callback, INetTransport transport, TimeSpan timeout, MainThreadQueue mainThread)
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
            mainThread.Post(() => Fail(download.ErrorText, callback));
            return;
        }

        // Decoded here, off the main thread: a large picture would hold up a frame.
        var pixels = PngDecoder.Decode(download.Body, MaxSide);
        mainThread.Post(() =>
        {
            if (pixels is null)
            {
                Fail("body is not an image", callback);
                return;
            }

            Tools.Notify(callback, new Texture("download", pixels));
        });
    }

    private static void Fail(string error, Action<Texture?>? callback)
    {
        Log.Info(": Error: " + error);
        Tools.Notify<Texture?>(callback, null);
    }
}

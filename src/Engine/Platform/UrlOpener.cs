using System.ComponentModel;
using System.Diagnostics;
using Engine.Diagnostics;

namespace Engine.Platform;

/// <summary>
/// Opens web links in the player's browser. Only absolute http and https URLs are passed on, as one
/// argument to xdg-open, never through a shell. Without a launcher (headless, tests) it does nothing;
/// the desktop program calls <see cref="UseSystemBrowser"/>.
/// </summary>
public static class UrlOpener
{
    static UrlOpener() => EngineHost.ForgetOnReset(static () => Launcher = null);

    /// <summary>What opens an accepted URL; null does nothing.</summary>
    public static Action<Uri>? Launcher { get; set; }

    public static void UseSystemBrowser() => Launcher = LaunchXdgOpen;

    /// <summary>False (logged) when the URL is not an http or https link or the launcher failed.</summary>
    public static bool Open(string? url)
    {
        if (!TryParse(url, out var uri))
        {
            Log.Warning("Refused to open a link that is not http or https: " + url);
            return false;
        }

        try
        {
            Launcher?.Invoke(uri);
            return true;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warning("The link " + uri.AbsoluteUri + " could not be opened: " + e.Message);
            return false;
        }
    }

    public static bool TryParse(string? url, out Uri uri)
    {
        uri = null!;
        if (string.IsNullOrEmpty(url) || url.Any(char.IsControl) || url.Any(char.IsWhiteSpace)
            || !Uri.TryCreate(url, UriKind.Absolute, out var parsed)
            || (parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps)
            || string.IsNullOrEmpty(parsed.Host))
        {
            return false;
        }

        uri = parsed;
        return true;
    }

    private static void LaunchXdgOpen(Uri uri)
    {
        var start = new ProcessStartInfo("xdg-open") { UseShellExecute = false };
        start.ArgumentList.Add(uri.AbsoluteUri);
        using var process = Process.Start(start);
    }
}

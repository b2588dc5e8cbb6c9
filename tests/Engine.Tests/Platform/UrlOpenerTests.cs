/*
 * Swaps the static launcher for one that records addresses in a list, so no browser starts. The
 * constructor installs it before each test and Dispose clears it, because the hook is shared by
 * the whole process.
 */
using Engine.Platform;

namespace Engine.Tests.Platform;

public sealed class UrlOpenerTests : IDisposable
{
    private readonly List<string> opened = [];

    public UrlOpenerTests() => UrlOpener.Launcher = uri => opened.Add(uri.AbsoluteUri);

    public void Dispose() => UrlOpener.Launcher = null;

    [Theory]
    [InlineData("https://example.com/update?v=2", "https://example.com/update?v=2")]
    [InlineData("http://example.com", "http://example.com/")]
    [InlineData("HTTPS://Example.com/a%20b", "https://example.com/a%20b")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("--help", null)]
    [InlineData("https://example.com/a b", null)]
    [InlineData("https://example.com/\n--x", null)]
    [InlineData("/relative/path", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_http_and_https_links_reach_the_launcher(string? url, string? launched)
    {
        var accepted = UrlOpener.Open(url);

        Assert.Equal(launched is not null, accepted);
        Assert.Equal(launched is null ? [] : [launched], opened);
    }

    [Fact]
    public void Without_a_launcher_opening_does_nothing()
    {
        UrlOpener.Launcher = null;
        // The result tells whether the link was acceptable, not whether anything was opened.
        Assert.True(UrlOpener.Open("https://example.com"));
        Assert.Empty(opened);
    }
}

/*
 * Checks that settings kept in two places agree. One test loads the shipped addresses through
 * PathConfig and compares them with the server's own constants; the other compares the pass phrase
 * in the client's and the server's JSON settings.
 */
using System.Text.Json;
using Engine.Assets;
using Game.Core;
using Game.Tests.Core;
using Wire;

namespace Game.Tests.Online;

/// <summary>The shipped address resource names the bundled server and the paths it serves.</summary>
public sealed class AddressResourceTests : CoreTestBase
{
    [Fact]
    public void The_shipped_addresses_are_the_local_servers()
    {
        Resources.Root = ContentLocator.Find();

        Assert.True(PathConfig.Init(TestSecret));

        var one = PathConfig.One!;
        Assert.Equal(DefaultServer.BaseUrl, one.PhoneUrl);
        foreach (var (key, path) in ServerRoutes.ByKey)
        {
            // The keys of ByKey double as field names of PathConfig.Info and are read by
            // reflection, so renaming a field breaks this test at run time, not the build. The key
            // is the assert's message and names the route that differs.
            Assert.True(path == (string)typeof(PathConfig.Info).GetField(key)!.GetValue(one)!, key);
        }
    }

    [Fact]
    public void The_development_pass_phrase_is_the_same_on_both_ends()
    {
        // The client's file comes from the content folder, the server's from the test's output
        // folder; a change of phrase has to reach both.
        using var settings = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentLocator.Find(), "Jsons", "Settings.json")));
        using var server = JsonDocument.Parse(File.ReadAllText(Path.Combine(AppContext.BaseDirectory, "appsettings.json")));

        Assert.Equal(settings.RootElement.GetProperty("Secret").GetString(), server.RootElement.GetProperty("GameServer").GetProperty("Secret").GetString());
    }
}

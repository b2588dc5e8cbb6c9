/*
 * Checks how PathConfig.Init turns the resource Jsons/InfoOne into the record PathConfig.One. The
 * resource is a JSON object whose "one" entry holds a second JSON text enciphered with the pass
 * phrase, so Init can fail at the missing file, the outer JSON, the deciphering or the inner JSON.
 * Some tests read the shipped resource; the others call WriteInfo or UseTempContent, which point
 * Resources.Root at a temporary tree before Init runs. Tests that provoke an error announce its
 * message to Faults.Expect beforehand.
 */
using Engine.Testing;
using System.Text.Json;
using Engine.Assets;
using Engine.Diagnostics;
using Game.Core;

namespace Game.Tests.Core;

public sealed class PathConfigTests : CoreTestBase
{
    /// <summary>
    /// Read when the test object is created, before a test can move Resources.Root, so that Dispose
    /// can put it back and the plain file can still be found.
    /// </summary>
    private readonly string shippedRoot = Resources.Root;
    private string? tempRoot;

    public override void Dispose()
    {
        // Resources.Root is static and outlives this test object. It is restored before the
        // directory is deleted, so it does not go on pointing at a folder that is gone.
        Resources.Root = shippedRoot;
        if (tempRoot is not null)
        {
            Directory.Delete(tempRoot, true);
        }

        base.Dispose();
    }

    [Fact]
    public void The_shipped_resource_names_the_local_server_and_matches_its_plain_form()
    {
        Assert.True(PathConfig.Init(TestSecret));

        var one = PathConfig.One!;
        Assert.StartsWith("http://127.0.0.1:", one.PhoneUrl);
        using var plain = JsonDocument.Parse(File.ReadAllText(Path.Combine(shippedRoot, "..", "tools", "InfoOneGen", "InfoOne.plain.json")));
        // The walk goes by the keys of the plain file: each must have a public field of exactly
        // the same name in Info, holding the same value. After an address is changed there, the
        // enciphered resource has to be generated again for this to pass.
        foreach (var key in plain.RootElement.EnumerateObject())
        {
            var field = typeof(PathConfig.Info).GetField(key.Name);
            Assert.NotNull(field);
            Assert.Equal(key.Value.GetString(), field.GetValue(one));
        }
    }

    [Fact]
    public void Init_takes_the_pass_phrase_from_the_bridge_which_takes_it_from_the_settings()
    {
        Faults.Expect("服务器地址配置无法解密：Jsons/InfoOne");
        Assert.True(PathConfig.Init());
        Assert.Equal(TestSecret, Game.Online.WeChatBridge.Instance!.Secret);

        GameSettings.Current = GameSettings.FromSecret("another-key-16by");
        // The new phrase has the required 16 characters but is not the one the resource was
        // enciphered with, so Init fails at deciphering. It is also assigned to the bridge because
        // Init without an argument reads it from there.
        Game.Online.WeChatBridge.Instance.Secret = GameSettings.Current.Secret;
        Assert.False(PathConfig.Init());
    }

    [Fact]
    public void The_shipped_addresses_are_the_local_servers_routes()
    {
        Assert.True(PathConfig.Init(TestSecret));
        var one = PathConfig.One!;

        Assert.Equal(Wire.DefaultServer.BaseUrl, one.PhoneUrl);
        foreach (var (key, path) in Wire.ServerRoutes.ByKey)
        {
            Assert.Equal(path, typeof(PathConfig.Info).GetField(key)!.GetValue(one));
        }
    }

    [Fact]
    public void Missing_keys_keep_their_initial_values_and_extra_keys_are_ignored()
    {
        // GETNOWYRANK and GETYESTERDAYRANK start as "/" while GETPLAYER starts as the empty text,
        // so an absent key does not give the same value for every field.
        WriteInfo("{\"PhoneUrl\":\"http://x\",\"GETSHOPDATA\":\"/s/\",\"SOMETHINGELSE\":\"/z\"}");

        Assert.True(PathConfig.Init(TestSecret));

        var one = PathConfig.One!;
        Assert.Equal("http://x", one.PhoneUrl);
        Assert.Equal("/s/", one.GETSHOPDATA);
        Assert.Equal("/", one.GETNOWYRANK);
        Assert.Equal("/", one.GETYESTERDAYRANK);
        Assert.Equal("", one.GETPLAYER);
    }

    [Fact]
    public void A_second_Init_replaces_the_record()
    {
        WriteInfo("{\"PhoneUrl\":\"http://first\"}");
        Assert.True(PathConfig.Init(TestSecret));
        var first = PathConfig.One;

        WriteInfo("{\"GETPLAYER\":\"/p/\"}");
        Assert.True(PathConfig.Init(TestSecret));

        Assert.NotSame(first, PathConfig.One);
        Assert.Equal("", PathConfig.One!.PhoneUrl);
        Assert.Equal("/p/", PathConfig.One.GETPLAYER);
    }

    [Theory]
    [InlineData("wrong-key-16-byt", "服务器地址配置无法解密：Jsons/InfoOne")]
    [InlineData("", "服务器地址配置无法解密：Jsons/InfoOne")]
    public void A_wrong_pass_phrase_is_reported_and_keeps_the_earlier_record(string secret, string message)
    {
        Faults.Expect("服务器地址配置无法解密：Jsons/InfoOne");
        Assert.True(PathConfig.Init(TestSecret));
        var earlier = PathConfig.One;
        using var cap = Log.Capture();

        Assert.False(PathConfig.Init(secret));

        Assert.Same(earlier, PathConfig.One);
        // Deciphering with a wrong key yields arbitrary bytes. They are normally rejected as
        // padding or UTF-8, but could by chance pass and fail as JSON instead, so either message
        // is accepted.
        Assert.True(cap.Contains(message) || cap.Contains("服务器地址配置格式错误：Jsons/InfoOne"));
    }

    /// <summary>
    /// Null leaves the file unwritten, "not json" breaks the outer object, and "@@@" sits in a
    /// valid outer object but is not Base64, so each row stops Init at a different stage.
    /// </summary>
    [Theory]
    [InlineData(null, "服务器地址配置缺失：Jsons/InfoOne")]
    [InlineData("not json", "服务器地址配置格式错误：Jsons/InfoOne")]
    [InlineData("{\"one\":\"@@@\"}", "服务器地址配置无法解密：Jsons/InfoOne")]
    public void A_missing_or_damaged_resource_is_reported(string? content, string message)
    {
        Faults.Expect(message);
        UseTempContent();
        if (content is not null)
        {
            File.WriteAllText(Path.Combine(tempRoot!, "Jsons", "InfoOne.json"), content);
        }

        using var cap = Log.Capture();
        Assert.False(PathConfig.Init(TestSecret));
        Assert.Null(PathConfig.One);
        Assert.True(cap.Contains(message));
    }

    [Fact]
    public void A_deciphered_text_that_is_not_the_record_is_reported()
    {
        Faults.Expect("服务器地址配置格式错误：Jsons/InfoOne");
        // An array is valid JSON and is enciphered correctly here, so Init gets through
        // deciphering and fails only because the text is not an object.
        WriteInfo("[1,2]");
        using var cap = Log.Capture();
        Assert.False(PathConfig.Init(TestSecret));
        Assert.True(cap.Contains("服务器地址配置格式错误：Jsons/InfoOne"));
    }

    private void UseTempContent()
    {
        // A second call within one test keeps the same directory, so a later WriteInfo overwrites
        // the earlier file and Dispose has a single tree to delete.
        tempRoot ??= Directory.CreateTempSubdirectory("pathconfig").FullName;
        Directory.CreateDirectory(Path.Combine(tempRoot, "Jsons"));
        Resources.Root = tempRoot;
    }

    private void WriteInfo(string infoJson)
    {
        UseTempContent();
        // The inner text is enciphered with TestSecret, so a test must pass that same phrase to
        // Init to read it back.
        var outer = JsonSerializer.Serialize(new Dictionary<string, string> { ["one"] = Hypocrite.ToHypocrite(infoJson, TestSecret) });
        File.WriteAllText(Path.Combine(tempRoot!, "Jsons", "InfoOne.json"), outer);
    }
}

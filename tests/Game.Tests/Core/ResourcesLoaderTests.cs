/*
 * Checks the two loaders that ResourceMgr hands out, chiefly ResourcesLoader. LoadAsset works by
 * address through the exchangeable AssetSource and answers through callbacks, remembering both
 * finished and failed loads; Load takes a path and a kind and answers directly with the asset or
 * null. Most tests use a fake source that finishes its loads on CompleteAll and lists what was
 * started and released, so sharing, repeating and releasing can be counted. The last two tests run
 * against the engine's own loading with temporary content.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Game.Core;

namespace Game.Tests.Core;

public sealed class ResourcesLoaderTests : CoreTestBase
{
    private readonly FakeAssetSource source = new();
    private readonly ResourcesLoader loader;
    private readonly SceneObject template = SceneObject.CreateTemplate("Template");

    public ResourcesLoaderTests()
    {
        // AssetSource is static, so the fake is installed before any request. The asset is called
        // "MainPanel" and the template "Template", which lets the tests tell a name taken from the
        // path from one taken from the template.
        ResourcesLoader.AssetSource = source;
        source.Assets["MainPanel"] = template;
        loader = (ResourcesLoader)ResourceMgr.GetManager(LoadType.Resource)!;
    }

    [Fact]
    public void Requests_while_loading_share_one_load_and_are_answered_in_order_then_later_ones_at_once()
    {
        var answers = new List<string>();
        loader.LoadAsset<SceneObject>("MainPanel", t => answers.Add("a " + t!.Name), false, null);
        loader.LoadAsset<SceneObject>("MainPanel", t => answers.Add("b " + t!.Name), false, null);
        // Neither callback may run while the load is pending. CompleteAll then answers both in the
        // order of the requests, and the third request is answered inside its own call without
        // starting another load.
        Assert.Empty(answers);

        source.CompleteAll();
        Assert.Equal(["a Template", "b Template"], answers);

        loader.LoadAsset<SceneObject>("MainPanel", t => answers.Add("c " + t!.Name), false, null);
        Assert.Equal("c Template", answers[^1]);
        Assert.Equal(["MainPanel"], source.Started);
    }

    /// <summary>
    /// The failure is remembered under the address, so the second request reports it without asking
    /// the source again. Only two of the three requests pass a failure callback, which gives the
    /// count of 2, and the third shows that null is allowed there. The completion callback is not
    /// run for a failed load.
    /// </summary>
    [Fact]
    public void A_failed_load_stays_failed_for_the_process()
    {
        var failures = 0;
        var completions = 0;
        loader.LoadAsset<SceneObject>("Missing", _ => completions++, false, () => failures++);
        source.CompleteAll();
        loader.LoadAsset<SceneObject>("Missing", _ => completions++, false, () => failures++);
        loader.LoadAsset<SceneObject>("Missing", _ => completions++, false, null);

        Assert.Equal(2, failures);
        Assert.Equal(0, completions);
        Assert.Single(source.Started);
    }

    [Fact]
    public void AutoUnload_releases_the_load_after_its_completion_so_the_next_request_loads_again()
    {
        // With the third argument true, the load is given back as soon as it has completed, even
        // though nobody listens. The loader then no longer knows the asset, so the next request
        // starts a second load.
        loader.LoadAsset<SceneObject>("MainPanel", null, true, null);
        source.CompleteAll();
        Assert.Equal(["MainPanel"], source.Released);

        loader.LoadAsset<SceneObject>("MainPanel", null, false, null);
        Assert.Equal(2, source.Started.Count);

        // Unloading an address that was never requested must not reach the source, so the list of
        // releases still has one entry.
        loader.UnLoadAsset("NeverLoaded");
        Assert.Single(source.Released);
    }

    [Fact]
    public void An_asset_of_another_type_is_handed_over_as_null()
    {
        // Starting from a text instead of null distinguishes a callback that ran with null from
        // one that did not run at all.
        object? received = "unset";
        loader.LoadAsset<string>("MainPanel", t => received = t, false, null);
        source.CompleteAll();
        Assert.Null(received);
    }

    [Fact]
    public void Prefab_clones_a_loaded_template_and_makes_no_orphan_clone_for_one_still_loading()
    {
        Faults.Expect("UI/Panels/MainPanel load fail!");
        using var cap = Log.Capture();
        // Load cannot wait for a prefab. It returns null with the failure message but leaves the
        // load running, so the same call succeeds once the template has arrived.
        Assert.Null(loader.Load<SceneObject>("UI/Panels/MainPanel", AssetType.Prefab));
        Assert.True(cap.Contains("UI/Panels/MainPanel load fail!"));

        source.Assets["UI/Panels/MainPanel"] = template;
        // The earlier call has already returned null, so a clone made now would have no owner. The
        // load may only store the template.
        source.CompleteAll();
        Assert.DoesNotContain(Driver.Host.Scenes.ActiveScene.Roots, r => r.Name == "MainPanel");

        // The clone is named after the last part of the path, not after the template, and stands
        // as a root in the active scene.
        var clone = loader.Load<SceneObject>("UI/Panels/MainPanel", AssetType.Prefab);
        Assert.NotNull(clone);
        Assert.Equal("MainPanel", clone.Name);
        Assert.Contains(clone, Driver.Host.Scenes.ActiveScene.Roots);
    }

    [Fact]
    public void Load_by_path_reads_text_and_reports_a_miss_or_an_unknown_kind()
    {
        Faults.Expect("Jsons/Nothing load fail!");
        Faults.Expect("Jsons/Settings load fail!");
        using var cap = Log.Capture();
        Assert.Contains("Secret", loader.Load<string>("Jsons/Settings", AssetType.TextAsset));
        Assert.Null(loader.Load<string>("Jsons/Nothing", AssetType.TextAsset));
        // The path is the one that was just read successfully, so the null comes from the unknown
        // kind alone. It is reported with the same message as a missing file.
        Assert.Null(loader.Load<string>("Jsons/Settings", (AssetType)9));

        Assert.True(cap.Contains("Jsons/Nothing load fail!"));
        Assert.True(cap.Contains("Jsons/Settings load fail!"));
    }

    /// <summary>
    /// The last part of the path names the sprite and the rest the atlas. In "a/x/b/x" the earlier
    /// "x" is dropped from the atlas as well, giving "a/b", and a path without a slash serves as
    /// both names.
    /// </summary>
    [Theory]
    [InlineData("UI/Common/btn_ok", "UI/Common", "btn_ok")]
    [InlineData("single", "single", "single")]
    [InlineData("a/x/b/x", "a/b", "x")]
    public void Atlas_paths_split_into_atlas_and_sprite(string path, string atlas, string sprite) =>
        Assert.Equal((atlas, sprite), ResourcesLoader.SplitAtlasPath(path));

    /// <summary>
    /// Neither the completion nor the failure callback runs, so code that waits for an answer from
    /// this loader would wait forever.
    /// </summary>
    [Fact]
    public void The_asset_bundle_loader_yields_nothing_and_never_calls_back()
    {
        var bundles = ResourceMgr.GetManager(LoadType.AssetBundle)!;
        var called = false;
        bundles.LoadAsset<SceneObject>("MainPanel", _ => called = true, false, () => called = true);
        bundles.LoadAsync<string>("x", AssetType.TextAsset, _ => called = true);

        Assert.IsType<AssetBundleLoader>(bundles);
        Assert.Null(bundles.Load<string>("Jsons/Settings", AssetType.TextAsset));
        Assert.False(called);
    }

    [Fact]
    public void Through_the_engine_a_first_load_answers_on_a_later_frame_and_a_loaded_one_inside_the_call()
    {
        using var content = new TempContent();
        content.Text("Templates/HurtNumber.json", "{\"name\":\"HurtNumber\",\"components\":[]}");
        // This replaces the fake from the constructor, so loads now advance with the engine's
        // frames and one Driver.Step takes the place of CompleteAll.
        ResourcesLoader.AssetSource = new EngineAssetSource();
        var answers = new List<SceneObject?>();

        loader.LoadAsset<SceneObject>("HurtNumber", answers.Add, false, null);
        Assert.Empty(answers);
        Driver.Step();
        Assert.Equal("HurtNumber", Assert.Single(answers)!.Name);

        loader.LoadAsset<SceneObject>("HurtNumber", answers.Add, false, null);
        Assert.Equal(2, answers.Count);
        // LoadAsset hands over the shared template itself, not a clone, so a change made to it
        // would be seen by everyone who requested that address.
        Assert.Same(answers[0], answers[1]);

        var failed = 0;
        loader.LoadAsset<SceneObject>("Nothing", null, false, () => failed++);
        Driver.Step();
        Assert.Equal(1, failed);
    }

    [Fact]
    public void Sprites_clips_and_atlas_sprites_load_by_path()
    {
        Faults.Expect("UI/Common/missing load fail!");
        using var content = new TempContent();
        content.Png("UI/Common.png", 32, 16);
        // The sprite is found by splitting "UI/Common/btn_ok" into the atlas "UI/Common" and the
        // entry "btn_ok", so this file's path and the entry's name must match those two parts.
        content.Text("UI/Common.atlas.json", "{\"image\":\"Common.png\",\"sprites\":[{\"name\":\"btn_ok\",\"rect\":[0,0,16,16]}]}");
        content.Png("Sprites/bg.png", 8, 8);
        content.Wav("Audio/click.wav", 0.5f);

        Assert.Equal("btn_ok", loader.Load<Sprite>("UI/Common/btn_ok", AssetType.Atlas)?.Name);
        Assert.NotNull(loader.Load<Sprite>("Sprites/bg", AssetType.Sprite));
        Assert.Equal(0.5f, loader.Load<Engine.Assets.AudioClip>("Audio/click", AssetType.AudioClip)!.Length, 3);
        // The atlas itself exists and only the entry is absent, which still counts as a failed
        // load and produces the message announced at the top.
        Assert.Null(loader.Load<Sprite>("UI/Common/missing", AssetType.Atlas));
    }
}

/*
 * Covers the life of an asset handle: LoadAsync begins a load, a driver step finishes it and runs
 * the attached callbacks, and Release gives up the handle's hold. A ContentFolder supplies the
 * files, so a test can change them between loads. Handles for the same asset share one entry in
 * AssetLoader, seen here through CachedCount, shared results and repeated loads. Errors a test
 * provokes are announced through Faults before they happen.
 */
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Scenes;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class AssetHandleTests : IDisposable
{
    /// <summary>
    /// Fields are initialised in the order written, so the content root is set after the driver has
    /// been built.
    /// </summary>
    private readonly HeadlessDriver driver = new();
    private readonly ContentFolder content = new();

    /// <summary>
    /// An address is the file's name without folder or extension: "Common" finds
    /// Atlases/Common.atlas.json and "SquareItem" finds Templates/SquareItem.json.
    /// </summary>
    public AssetHandleTests()
    {
        content.Png("Atlases/Common.png", 64, 64);
        content.Text("Atlases/Common.atlas.json", """{ "sprites": [ { "name": "life", "rect": [0, 0, 32, 32] } ] }""");
        content.Text("Templates/SquareItem.json", """{ "children": [ { "name": "Icon" } ] }""");
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void A_load_completes_on_a_later_frame_and_a_late_callback_runs_inside_the_attach()
    {
        var calls = new List<string>();
        var handle = AssetLoader.LoadAsync<SpriteAtlas>("Common");
        handle.Completed += h => calls.Add("early " + h.Status);
        Assert.False(handle.IsDone);
        // A running load reports None, so a status other than Succeeded does not by itself mean
        // failure.
        Assert.Equal(AssetStatus.None, handle.Status);
        Assert.Empty(calls);

        driver.Step();
        Assert.True(handle.IsDone);
        Assert.Equal(["early Succeeded"], calls);
        Assert.NotNull(handle.Result!.GetSprite("life"));

        handle.Completed += h => calls.Add("late " + h.Status);
        // The second entry is there before any further step, because a finished handle calls back
        // within the += itself. The step after it must not call either callback again.
        Assert.Equal(["early Succeeded", "late Succeeded"], calls);
        driver.Step();
        Assert.Equal(2, calls.Count);
    }

    [Fact]
    public void Callers_join_a_running_load_and_are_called_in_the_order_they_attached()
    {
        var calls = new List<string>();
        var first = AssetLoader.LoadAsync<SceneObject>("SquareItem");
        var second = AssetLoader.LoadAsync<SceneObject>("SquareItem");
        second.Completed += _ => calls.Add("second");
        first.Completed += _ => calls.Add("first");
        // Two handles, but one entry: the second call joined the load already running.
        Assert.Equal(1, AssetLoader.CachedCount);

        driver.Step();
        var third = AssetLoader.LoadAsync<SceneObject>("SquareItem");

        // The order is that of attaching across both handles, not that of the LoadAsync calls.
        Assert.Equal(["second", "first"], calls);
        Assert.Same(first.Result, second.Result);
        Assert.Same(first.Result, third.Result);
        Assert.True(third.IsDone);
        // The loaded object is a template shared by the callers and belongs to no scene.
        Assert.Null(first.Result!.Scene);
    }

    [Fact]
    public void A_failure_is_kept_even_after_the_file_appears()
    {
        using var cap = Log.Capture();
        var handle = AssetLoader.LoadAsync<SceneObject>("78007");
        AssetStatus? seen = null;
        handle.Completed += h => seen = h.Status;
        driver.Step();
        Assert.Equal(AssetStatus.Failed, seen);
        Assert.Null(handle.Result);
        Assert.Equal("No asset has the address 78007.", handle.Error);

        // The file now exists and the only handle is released, yet the next load is done at once
        // and has failed. A failure stays cached after its release, unlike a success.
        content.Text("Templates/78007.json", "{}");
        handle.Release();
        var again = AssetLoader.LoadAsync<SceneObject>("78007");
        Assert.True(again.IsDone);
        Assert.Equal(AssetStatus.Failed, again.Status);
    }

    [Fact]
    public void Text_loads_by_address_as_a_string_or_a_text_asset()
    {
        content.Text("Jsons/InfoOne.json", "{}");
        var asString = AssetLoader.LoadAsync<string>("InfoOne");
        var asAsset = AssetLoader.LoadAsync<TextAsset>("InfoOne");
        var byType = AssetLoader.LoadAsync("InfoOne", typeof(TextAsset));
        driver.Step();
        Assert.Equal("{}", asString.Result);
        Assert.Equal("{}", asAsset.Result!.Text);
        Assert.Same(asAsset.Result, byType.Result);
    }

    [Theory]
    [InlineData("SquareItem", "The asset SquareItem (Templates/SquareItem) could not be loaded.")]
    [InlineData("Common", "No asset has the address Common.")]
    public void A_load_that_gives_nothing_of_the_wanted_type_fails(string address, string error)
    {
        if (address == "SquareItem")
        {
            // Only the broken template gets as far as being parsed. The Common row fails earlier,
            // in the lookup, because an atlas is not found when a SceneObject is wanted.
            Faults.Expect("is not valid JSON");
        }

        content.Text("Templates/SquareItem.json", "not json");
        using var cap = Log.Capture();
        var handle = AssetLoader.LoadAsync<SceneObject>(address);
        driver.Step();
        Assert.Equal(AssetStatus.Failed, handle.Status);
        Assert.Equal(error, handle.Error);
        Assert.True(cap.Contains(error));
    }

    [Fact]
    public void A_released_handle_calls_nothing_and_the_last_release_of_a_success_frees_the_address()
    {
        var calls = 0;
        var kept = AssetLoader.LoadAsync<SpriteAtlas>("Common");
        var dropped = AssetLoader.LoadAsync<SpriteAtlas>("Common");
        dropped.Completed += _ => calls += 100;
        kept.Completed += _ => calls++;
        // Releasing before the step silences the callback attached earlier as well as the one
        // attached next. Each would add 100, so a stray call shows up as 101 or more instead of 1.
        dropped.Release();
        dropped.Completed += _ => calls += 100;
        driver.Step();
        Assert.Equal(1, calls);
        // The released handle still receives the result; only its callbacks are cut off.
        Assert.NotNull(dropped.Result);

        // This is the last hold on the address, so the entry goes and the next load has to wait
        // for a step again.
        kept.Release();
        Assert.Equal(0, AssetLoader.CachedCount);
        var reloaded = AssetLoader.LoadAsync<SpriteAtlas>("Common");
        Assert.False(reloaded.IsDone);
        driver.Step();
        // Only the address was freed: the new load gives the same atlas object as before.
        Assert.Same(kept.Result, reloaded.Result);
    }

    [Fact]
    public void A_failing_callback_is_logged_and_the_others_still_run()
    {
        Faults.Expect("InvalidOperationException: boom");
        Faults.Expect("InvalidOperationException: late boom");
        using var cap = Log.Capture();
        var handle = AssetLoader.LoadAsync<SpriteAtlas>("Common");
        var ran = false;
        handle.Completed += _ => throw new InvalidOperationException("boom");
        handle.Completed += _ => ran = true;
        driver.Step();
        Assert.True(ran);
        Assert.True(cap.ContainsFragment("completion of the asset Common", LogLevel.Error));

        // The handle is done, so this throws inside the +=. The exception must be logged there and
        // not reach the caller, or the test would stop on this line.
        handle.Completed += _ => throw new InvalidOperationException("late boom");
        Assert.True(cap.ContainsFragment("late boom", LogLevel.Error));
    }
}

/*
 * Checks how the engine turns extensionless paths and catalogue addresses into loaded assets. The
 * constructor writes a small set of images, an atlas, a sound and a text into a content folder,
 * and the tests then load them through the static Resources and AssetCatalogue classes. xUnit
 * builds a new instance for each test case, so files a test adds stay with that case. Tests that
 * provoke an error register it with Faults before the load that raises it.
 */
using System.Numerics;
using System.Text.RegularExpressions;
using Engine.Assets;
using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Testing;

namespace Engine.Tests.Assets;

public sealed class ResourcesTests : IDisposable
{
    private readonly HeadlessDriver driver = new();
    private readonly ContentFolder content = new();

    public ResourcesTests()
    {
        content.Png("Sprites/bg_1.png", 1080, 1920);
        content.Png("Atlases/Common.png", 256, 128);
        // The two sprites cover both forms of an entry: "life" leaves out pivot and border, so
        // defaults must fill in, while "frame" states both.
        content.Text("Atlases/Common.atlas.json", """
            { "sprites": [
                { "name": "life", "rect": [0, 0, 64, 64] },
                { "name": "frame", "rect": [64, 0, 96, 48], "pivot": [0, 1], "border": [8, 6, 8, 6] } ] }
            """);
        content.Wav("Audio/hit.wav", channels: 2, sampleRate: 22050, frames: 11025);
        content.Text("Jsons/InfoOne.json", "{\"a\":1}");
    }

    public void Dispose() => content.Dispose();

    [Fact]
    public void Resources_load_by_path_without_extension_with_sizes_read_from_headers()
    {
        Assert.Equal("{\"a\":1}", Resources.LoadText("Jsons/InfoOne"));

        var bg = Resources.LoadSprite("Sprites/bg_1")!;
        Assert.Equal((1080, 1920), (bg.Texture.Width, bg.Texture.Height));
        Assert.Equal(new Vector2(0.5f, 0.5f), bg.Pivot);
        // World size is pixels divided by 100: 1080 by 1920 pixels gives 10.8 by 19.2 units.
        Assert.Equal(new Vector2(10.8f, 19.2f), bg.WorldSize);

        var atlas = Resources.LoadAtlas("Atlases/Common")!;
        Assert.Equal(2, atlas.SpriteCount);
        var frame = atlas.GetSprite("frame")!;
        Assert.Equal(new RectF(64, 0, 96, 48), frame.Rect);
        Assert.Equal(new Vector2(0, 1), frame.Pivot);
        Assert.Equal(new Vector4(8, 6, 8, 6), frame.Border);
        Assert.Equal(new Vector2(0.5f, 0.5f), atlas.GetSprite("life")!.Pivot);
        Assert.Null(atlas.GetSprite("nothing"));

        var clip = Resources.LoadAudioClip("Audio/hit")!;
        // Length is frames over sample rate, 11025 / 22050 = 0.5 seconds. The two channels must
        // not double it.
        Assert.Equal(0.5f, clip.Length, 4);
        Assert.Equal((2, 22050), (clip.Channels, clip.SampleRate));
    }

    [Fact]
    public void Loaded_resources_are_shared_and_one_image_makes_one_texture()
    {
        Assert.Same(Resources.LoadAtlas("Atlases/Common"), Resources.LoadAtlas("Atlases/Common"));
        Assert.Same(Resources.LoadSprite("Sprites/bg_1"), Resources.Load<Sprite>("Sprites/bg_1"));
        // Common.png is reached by two routes, as the atlas's image and as a plain sprite, and
        // both must end at the same texture object.
        Assert.Same(Resources.LoadAtlas("Atlases/Common")!.Texture, Resources.LoadSprite("Atlases/Common")!.Texture);
    }

    [Theory]
    [InlineData("Sprites/none")]
    [InlineData("../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("Sprites/fake")]
    [InlineData("Audio/fake")]
    [InlineData("Atlases/Broken")]
    public void A_missing_or_unreadable_resource_is_null(string path)
    {
        // Only a broken atlas is worth an error: the rest are plainly absent.
        if (path == "Atlases/Broken")
        {
            Faults.Expect(new Regex("^Atlas [^ ]*Broken cannot be read: "));
        }

        // All three bad files exist in each case, but only the one named by the path is touched.
        // The cases cover an absent file, a path climbing out of the folder, an absolute path,
        // text posing as an image, a wave cut off after its first four bytes, and JSON that stops
        // midway. Every loader is tried on every path, so a wrong kind must give null too.
        content.Text("Sprites/fake.png", "not an image");
        content.Text("Audio/fake.wav", "RIFF");
        content.Text("Atlases/Broken.atlas.json", "{ \"sprites\": [ { \"name\": ");
        using var cap = Log.Capture();

        Assert.Null(Resources.LoadSprite(path));
        Assert.Null(Resources.LoadAudioClip(path));
        Assert.Null(Resources.LoadAtlas(path));
        Assert.Null(Resources.LoadText(path));
        Assert.Null(Resources.LoadTemplate(path));
    }

    [Fact]
    public void The_catalogue_maps_addresses_and_falls_back_to_conventions()
    {
        Faults.Expect("the address Bad needs a path and a type");
        // Written before Current is read below, so that the catalogue is built from this text.
        content.Text("AssetCatalogue.json", """
            { "addresses": { "Hostess": { "path": "Sprites/bg_1", "type": "Sprite" }, "Bad": { "path": "x" } },
              "conventions": [ { "folder": "Atlases", "type": "SpriteAtlas" }, { "folder": "Sprites", "type": "Sprite" } ] }
            """);
        using var cap = Log.Capture();

        var catalogue = AssetCatalogue.Current;

        Assert.Equal(new AssetEntry("Sprites/bg_1", AssetKind.Sprite), catalogue.Resolve("Hostess"));
        // "Common" has no address of its own, so the convention folders are searched and Atlases
        // supplies the match along with its type. "bg_1" is absent from Atlases and is found under
        // Sprites.
        Assert.Equal(new AssetEntry("Atlases/Common", AssetKind.SpriteAtlas), catalogue.Resolve("Common"));
        Assert.Equal(new AssetEntry("Sprites/bg_1", AssetKind.Sprite), catalogue.Resolve("bg_1"));
        // Asking for a kind that no matching entry has gives null rather than the sprite atlas of
        // that name.
        Assert.Null(catalogue.Resolve("Common", AssetKind.Template));
        Assert.Null(catalogue.Resolve("nowhere"));
        Assert.True(cap.ContainsFragment("the address Bad needs a path and a type", LogLevel.Error));
    }

    [Fact]
    public void A_broken_catalogue_is_logged_and_the_default_conventions_apply()
    {
        Faults.Expect("Asset catalogue cannot be read");
        content.Text("AssetCatalogue.json", "{ nope");
        using var cap = Log.Capture();

        // The atlas is still found although the JSON gave no conventions. A null entry would also
        // fail here, since null does not equal SpriteAtlas.
        Assert.Equal(AssetKind.SpriteAtlas, AssetCatalogue.Current.Resolve("Common")?.Kind);
        Assert.True(cap.ContainsFragment("Asset catalogue cannot be read", LogLevel.Error));
    }
}

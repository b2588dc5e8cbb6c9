/*
 * Checks that Tools.SetSprite and Tools.SetBgSprite deliver sprites through a callback after
 * loading, not during the call. The constructor writes an atlas and a single image into temporary
 * content, the tests collect what arrives in received, and Dispose releases the content before the
 * base cleans up.
 */
using Engine.Diagnostics;
using Engine.Rendering;
using Game.Core;

namespace Game.Tests.Core;

public sealed class ToolsSpriteTests : CoreTestBase
{
    private readonly TempContent content = new();
    private readonly List<Sprite?> received = [];

    public ToolsSpriteTests()
    {
        content.Png("Atlases/SkillIcon.png", 32, 16);
        content.Text("Atlases/SkillIcon.atlas.json", "{\"image\":\"SkillIcon.png\",\"sprites\":[{\"name\":\"20001\",\"rect\":[0,0,16,16]}]}");
        content.Png("Sprites/bg_1.png", 8, 8);
    }

    public override void Dispose()
    {
        content.Dispose();
        base.Dispose();
    }

    [Fact]
    public void SetSprite_hands_over_the_atlas_sprite_of_that_name_or_null_once_the_atlas_has_loaded()
    {
        Tools.SetSprite(GlobalEnum.SpriteAtlasType.SkillIcon, "20001", received.Add);
        Tools.SetSprite(GlobalEnum.SpriteAtlasType.SkillIcon, "nothing", received.Add);
        // Nothing arrives inside the call itself; the load needs a step to finish.
        Assert.Empty(received);

        Driver.Step();

        Assert.Equal(2, received.Count);
        Assert.Equal("20001", received[0]?.Name);
        // A name the loaded atlas lacks still calls back, with null, whereas a failed load does
        // not call back.
        Assert.Null(received[1]);
    }

    [Fact]
    public void A_failed_load_calls_nothing()
    {
        using var cap = Log.Capture();
        // No Role atlas was written, so this load has nothing to find.
        Tools.SetSprite(GlobalEnum.SpriteAtlasType.Role, "x", received.Add);
        Tools.SetBgSprite("Nowhere", received.Add);
        Driver.Step(2);

        Assert.Empty(received);
        Assert.DoesNotContain(cap.Entries, e => e.Message.Contains("assressable"));
    }

    [Fact]
    public void SetBgSprite_loads_a_single_sprite_by_address()
    {
        Tools.SetBgSprite("bg_1", received.Add);
        Driver.Step();
        Assert.NotNull(Assert.Single(received));
    }
}

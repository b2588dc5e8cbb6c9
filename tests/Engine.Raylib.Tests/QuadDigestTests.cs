/*
 * Records two frames into one FrameTrace, altering one part of a quad in the second, and checks
 * the damage that Compare reports. The first call of Frame sets the baseline, and the second
 * returns the result under test. The case name picks the alteration in a switch, whose default arm
 * redraws with the same arguments.
 */
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Color = Engine.Rendering.Color;

namespace Engine.Raylib.Tests;

/// <summary>What goes into a traced quad's digest: a change of any part must show as damage where the quad is.</summary>
[Collection(WindowCollection.Name)]
public class QuadDigestTests(TestWindow window)
{
    private static readonly RectF At = new(200, 300, 120, 80);
    private static readonly Material Plain = new("test/plain");
    /// <summary>
    /// Has the same name as Plain, and so the same registered backend: between the two, just the
    /// material instance differs.
    /// </summary>
    private static readonly Material Other = new("test/plain");
    private static readonly Material Animated = new("test/animated");

    [WindowTheory]
    [InlineData("nothing", FrameDamage.None)]
    [InlineData("tint", FrameDamage.Partial)]
    [InlineData("clip", FrameDamage.Partial)]
    [InlineData("material", FrameDamage.Partial)]
    [InlineData("material version", FrameDamage.Partial)]
    [InlineData("animated shader", FrameDamage.Partial)]
    public void A_change_of_one_part_of_a_quad_damages_it(string change, FrameDamage expected)
    {
        var renderer = window.Renderer;
        renderer.Materials.Register("test/plain", new Backend(false));
        renderer.Materials.Register("test/animated", new Backend(true));
        var texture = window.CheckedTexture();
        var trace = new FrameTrace();
        // The animated material is drawn in both frames with equal arguments, so the damage
        // expected there comes from its backend's IsAnimated alone.
        var material = change == "animated shader" ? Animated : Plain;
        Frame(renderer, trace, texture, Color.White, new RectF(0, 0, 800, 800), material);

        // The quad spans 200 to 320 across and 300 to 380 down, inside both the 800 and the 801
        // wide clip. Its visible pixels stay the same, yet the clip case still expects damage.
        var damage = change switch
        {
            "tint" => Frame(renderer, trace, texture, new Color(1f, 1f, 1f, 0.5f), new RectF(0, 0, 800, 800), material),
            "clip" => Frame(renderer, trace, texture, Color.White, new RectF(0, 0, 801, 800), material),
            "material" => Frame(renderer, trace, texture, Color.White, new RectF(0, 0, 800, 800), Other),
            "material version" => Bumped(renderer, trace, texture, material),
            _ => Frame(renderer, trace, texture, Color.White, new RectF(0, 0, 800, 800), material),
        };

        Assert.Equal(expected, damage);
        if (expected == FrameDamage.Partial)
        {
            // Exactly one region means the still quad added none. The region may be larger than
            // the quad, since just containment is checked.
            var region = Assert.Single(trace.Regions);
            Assert.True(region.X <= At.X && region.Y <= At.Y && region.Right >= At.Right && region.Bottom >= At.Bottom, "the damage misses the quad: " + region);
        }
    }

    private static FrameDamage Bumped(RaylibRenderer renderer, FrameTrace trace, Texture texture, Material material)
    {
        // Plain is static, so this change outlives the case. Each case records its own baseline
        // first, so the order of cases does not matter.
        material.SetFloat("_Gray", material.Version);
        return Frame(renderer, trace, texture, Color.White, new RectF(0, 0, 800, 800), material);
    }

    // One frame: a still quad outside the clip and the quad under test inside it.
    private static FrameDamage Frame(RaylibRenderer renderer, FrameTrace trace, Texture texture, Color tint, RectF clip, Material material)
    {
        trace.Begin();
        renderer.BeginTrace(trace);
        // At x 900 this quad lies beyond the right edge of either clip, and it is drawn before the
        // clip is pushed.
        renderer.FillQuad(Quad.FromRect(new RectF(900, 1500, 50, 50)), Color.White);
        renderer.PushClip(clip);
        renderer.DrawQuad(texture, new RectF(0, 0, 16, 16), Quad.FromRect(At), tint, material);
        renderer.PopClip();
        renderer.EndTrace();
        return trace.Compare();
    }

    private sealed class Backend(bool animated) : IMaterialBackend
    {
        public bool IsAnimated => animated;

        public void Begin(Material material)
        {
        }

        public void End()
        {
        }
    }
}

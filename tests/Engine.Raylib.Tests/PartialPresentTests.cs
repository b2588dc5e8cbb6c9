using System.Numerics;
using Engine.Diagnostics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Testing;
using Raylib_cs;
using Color = Engine.Rendering.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

[Collection(WindowCollection.Name)]
public class PartialPresentTests(TestWindow window)
{
    private const int Frames = 9;

    // A software back buffer keeps its pixels across a swap, so any age of one or more is safe to claim
    // here: an older claim only copies more. Age 0 is a driver that does not say.
    [WindowTheory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(0)]
    public void Frames_drawn_region_by_region_match_frames_drawn_whole_in_the_target_and_the_back_buffer(int age)
    {
        var presenter = new Presenter(() => age);
        var wholeness = Run(presenter, Frames);
        for (var f = 0; f < Frames; f++)
        {
            Assert.Equal(age == 0 || f < age, wholeness[f]);
        }
    }

    // Xvfb's software GLX tells no age, but its back buffer keeps the frame shown last: measured when the
    // window opens, the answer is 1, also through new letterboxes (a new size keeps the way the renderer
    // swaps). Unmeasured, the age is unknown and every frame is copied whole. No frame shown carries a
    // mark of the measurement (the window's corner lies inside the picture).
    [WindowTheory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_back_buffer_measured_when_the_window_opens_drives_the_copies(bool opened)
    {
        var presenter = new Presenter(() => throw new InvalidOperationException("the driver was asked"), () => true);
        _ = window.Renderer;
        using var log = Log.Capture();
        if (opened)
        {
            presenter.Open();
        }

        Run(presenter, Frames, Letterbox.Fit(TestWindow.Width, TestWindow.Height));
        Assert.Equal(opened ? (1, false) : (0, true), presenter.Last);
        Run(presenter, Frames, new Letterbox(0.4f, 0.3f, 0.5f));
        Assert.Equal(opened ? (1, false) : (0, true), presenter.Last);

        // Told once, as it stands when the first frame is shown.
        var told = log.Entries.Where(e => e.Message.StartsWith("Back buffer age", StringComparison.Ordinal)).Select(e => e.Message);
        Assert.Equal([opened ? "Back buffer age 1 (measured)" : "Back buffer age 0 (unknown)"], told);
    }

    // Where reading the back buffer is not sound, opening swaps nothing and marks nothing.
    [WindowFact]
    public void A_back_buffer_that_cannot_be_measured_is_left_alone_when_the_window_opens()
    {
        _ = window.Renderer;
        RL.ClearBackground(new Raylib_cs.Color(255, 0, 255, 255));
        var presenter = new Presenter(() => 0, () => false);
        presenter.Open();
        var pixels = BackBuffer();
        for (var p = 0; p < pixels.Length; p += 4)
        {
            Assert.True(pixels[p] == 255 && pixels[p + 1] == 0 && pixels[p + 2] == 255, "the back buffer was touched at pixel " + (p / 4));
        }
    }

    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.7, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Software Rasterizer", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.7, DRM 3.49)", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData(null, false)]
    public void Only_a_software_renderer_has_its_back_buffer_measured(string? renderer, bool software) =>
        Assert.Equal(software, BufferAge.IsSoftware(renderer));

    [WindowFact]
    public void Xvfb_renders_in_software_and_tells_no_age()
    {
        _ = window.Renderer;
        Assert.True(BufferAge.Measurable, "Xvfb's GLX is expected to be llvmpipe, which tells no age (" + BufferAge.Source + ")");
    }

    [Theory]
    [InlineData(1, new[] { 1, 2, 3, 4, 5 })]
    [InlineData(2, new[] { 0, 1, 2, 3, 4 })]
    [InlineData(3, new[] { 0, 0, 1, 2, 3 })]
    [InlineData(4, new[] { 0, 0, 0, 1, 2 })]
    [InlineData(0, new[] { 0, 0, 0, 0, 1 })] // seen once
    [InlineData(0, new[] { 0, 0, 0, 0, 0 })] // the buffer holds none of the marks
    [InlineData(0, new[] { 1, 1, 1, 1, 1 })] // stuck on the first
    [InlineData(0, new[] { 1, 2, 3, 4, 0 })] // lost at the end
    [InlineData(0, new[] { 0, 1, 0, 3, 4 })] // lost in between
    [InlineData(0, new[] { 1, 1, 2, 3, 4 })] // a mark before its age
    public void The_age_is_the_one_every_reading_agrees_on(int age, int[] seen) =>
        Assert.Equal(age, BackBufferProbe.AgeOf(seen));

    // Draws the scripted frames region by region through the presenter, checking each against a target
    // drawn whole and the back buffer against that target; how each frame was copied (whole or not).
    // After each swap the back buffer is read again: on Xvfb it keeps the frame just shown, so this is
    // what the player saw.
    private unsafe bool[] Run(Presenter presenter, int frames, Letterbox? box = null)
    {
        var wholeness = new bool[frames];
        var renderer = window.Renderer;
        var host = new HeadlessDriver().Host;
        var script = new SceneObject("script").AddComponent(new Scripted(window.CheckedTexture()));
        var letterbox = box ?? Letterbox.Fit(TestWindow.Width, TestWindow.Height);
        var (width, height) = RaylibApp.TargetSize(letterbox);
        var partialTarget = ColorTarget.Load(width, height);
        var wholeTarget = ColorTarget.Load(width, height);
        var partial = new FrameContext(host, renderer, partialTarget) { Letterbox = letterbox };
        var whole = new FrameContext(host, renderer, wholeTarget) { Letterbox = letterbox };
        var partialDrawer = new FrameDrawer(host, []);
        var wholeDrawer = new FrameDrawer(host, []);
        try
        {
            for (var f = 0; f < frames; f++)
            {
                script.Frame = f;
                var damage = partialDrawer.Draw(partial, presenter);
                wholeDrawer.Trace.Invalidate();
                Assert.Equal(FrameDamage.Whole, wholeDrawer.Draw(whole, null));
                Assert.Equal(f == 0 ? FrameDamage.Whole : FrameDamage.Partial, damage);
                Assert.True(TestWindow.Pixels(partialTarget).AsSpan().SequenceEqual(TestWindow.Pixels(wholeTarget)), "the targets differ after frame " + f);

                presenter.Compose(partial);
                wholeness[f] = presenter.Last.Whole;
                var composed = BackBuffer();
                presenter.Swap();
                var shown = BackBuffer();
                AssertSameRgb(composed, TestWindow.Pixels(wholeTarget), f);

                Assert.True(composed.AsSpan().SequenceEqual(shown), "the frame shown after frame " + f + " is not the one composed");
            }
        }
        finally
        {
            RL.UnloadRenderTexture(partialTarget);
            RL.UnloadRenderTexture(wholeTarget);
        }

        return wholeness;
    }

    private static unsafe byte[] BackBuffer()
    {
        var screen = Rlgl.ReadScreenPixels(TestWindow.Width, TestWindow.Height);
        try
        {
            return new Span<byte>(screen, TestWindow.Width * TestWindow.Height * 4).ToArray();
        }
        finally
        {
            RL.MemFree(screen);
        }
    }

    // The screen reads top-down, a target bottom-up; the window's alpha is not the target's.
    private static void AssertSameRgb(Span<byte> screen, byte[] target, int frame)
    {
        var row = TestWindow.Width * 4;
        for (var y = 0; y < TestWindow.Height; y++)
        {
            var s = screen.Slice(y * row, row);
            var t = target.AsSpan((TestWindow.Height - 1 - y) * row, row);
            for (var x = 0; x < row; x += 4)
            {
                if (s[x] != t[x] || s[x + 1] != t[x + 1] || s[x + 2] != t[x + 2])
                {
                    Assert.Fail($"the back buffer differs from the target at ({x / 4}, {y}) after frame {frame}");
                }
            }
        }
    }

    // Frames of a small scene: still parts (a panel, a texture, text under a translucent box), a box that
    // moves, one that turns, a tint that blinks, a clip that moves over what it holds, a quad that goes.
    private sealed class Scripted(Texture texture) : Renderer
    {
        public int Frame { get; set; }

        public override void Draw(DrawContext context)
        {
            var r = context.Renderer;
            var f = Frame;
            r.FillQuad(Quad.FromRect(new RectF(0, 0, Screen.Width, Screen.Height)), Color.FromBytes(40, 30, 24));
            r.DrawQuad(texture, new RectF(0, 0, 16, 16), Quad.FromRect(new RectF(100.5f, 300.25f, 333, 211)), Color.White, null);
            r.DrawText("迷宫Ab12", new Vector2(120, 900), 75f, Color.FromBytes(255, 236, 200));
            r.FillQuad(Quad.FromRect(new RectF(110, 930, 300, 40)), new Color(0.2f, 0.6f, 0.9f, f % 2 == 0 ? 0.5f : 0.3f));
            r.FillQuad(Quad.FromRect(new RectF(50 + (f * 37.3f), 1500 + (f * 3.1f), 91, 77)), Color.FromBytes(240, 176, 80));
            var turn = f * 0.3f;
            var centre = new Vector2(800, 400);
            r.FillQuad(Turned(centre, 90, turn), new Color(0.9f, 0.3f, 0.3f, 0.8f));
            r.PushClip(new RectF(600 + (f * 11), 1100, 201, 151));
            r.DrawQuad(texture, new RectF(0, 0, 16, 16), Quad.FromRect(new RectF(580, 1080, 300, 200)), Color.White, null);
            r.PopClip();
            if (f < 5)
            {
                r.FillQuad(Quad.FromRect(new RectF(900, 1800, 60, 60)), Color.FromBytes(120, 84, 52));
            }
        }

        private static Quad Turned(Vector2 c, float half, float angle)
        {
            Vector2 At(float x, float y) => c + Vector2.Transform(new Vector2(x, y), Matrix3x2.CreateRotation(angle));
            return new Quad(At(-half, -half), At(half, -half), At(half, half), At(-half, half));
        }
    }
}

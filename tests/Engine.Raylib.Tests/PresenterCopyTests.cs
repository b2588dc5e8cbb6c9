using Engine.Raylib.Rendering;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Testing;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests;

/// <summary>
/// Scripted damage copied into a back buffer that really is as old as the presenter is told: before each
/// frame the test puts back the picture of that many frames ago. Every pixel the presenter may leave alone
/// (far from the damage of those frames) is painted over first, so a copy that strays shows as well as
/// one that misses.
/// </summary>
[Collection(WindowCollection.Name)]
public partial class PresenterCopyTests(TestWindow window)
{
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    private static readonly Raylib_cs.Color Poison = new(255, 0, 255, 255);

    // Regions in reference pixels, one list a frame; null is a frame drawn whole. Fractional edges, and
    // regions on every edge and corner of the screen.
    private static readonly Dictionary<string, RectF[]?[]> Scripts = new()
    {
        ["moves"] =
        [
            null,
            [new RectF(0, 0, 100.3f, 77.7f)],
            [new RectF(990.5f, 1850.2f, 89.5f, 69.8f)],
            [new RectF(410.25f, 600.75f, 61.5f, 43.1f), new RectF(0, 1800.5f, 55.5f, 119.5f)],
            [],
            [new RectF(1000.1f, 0, 79.9f, 64.4f)],
            [new RectF(520.6f, 980.3f, 33.3f, 21.9f)],
            [],
            [new RectF(0, 0, 1080, 40.2f)],
            [new RectF(300.7f, 1500.4f, 130.2f, 88.8f)],
        ],
        ["redrawn whole"] =
        [
            null,
            [new RectF(200.5f, 300.5f, 80, 60)],
            [new RectF(700.2f, 1200.7f, 91.3f, 55.1f)],
            null,
            [new RectF(50.4f, 1700.6f, 70, 70)],
            [],
            [new RectF(880.9f, 90.1f, 44.4f, 33.3f)],
            null,
            [],
            [new RectF(500.5f, 500.5f, 10, 10)],
        ],
    };

    // The target (at the size the window shows it, or smaller) and where it lands: one for one at a window
    // corner, one for one with bars on all sides at fractional offsets, and magnified at an odd scale.
    private static readonly Dictionary<string, (int Width, int Height, Letterbox Box)> Shapes = new()
    {
        ["filled"] = (TestWindow.Width, TestWindow.Height, Letterbox.Fit(TestWindow.Width, TestWindow.Height)),
        ["letterboxed"] = (432, 768, new Letterbox(37.4f, 60.6f, 0.4f)),
        ["magnified"] = (270, 480, new Letterbox(16.3f, 28.7f, 0.47f)),
        ["doubled"] = (270, 480, new Letterbox(0, 0, 0.5f)),
    };

    [WindowTheory]
    [InlineData("moves", "filled", 1)]
    [InlineData("moves", "letterboxed", 1)]
    [InlineData("moves", "letterboxed", 2)]
    [InlineData("moves", "letterboxed", 3)]
    [InlineData("moves", "magnified", 1)]
    [InlineData("moves", "magnified", 3)]
    [InlineData("moves", "doubled", 2)]
    [InlineData("moves", "filled", 4)]
    [InlineData("moves", "letterboxed", 5)]
    [InlineData("redrawn whole", "filled", 1)]
    [InlineData("redrawn whole", "letterboxed", 2)]
    [InlineData("redrawn whole", "magnified", 3)]
    [InlineData("redrawn whole", "letterboxed", 4)]
    public unsafe void A_back_buffer_of_the_told_age_gets_exactly_what_it_lacks(string script, string shape, int age)
    {
        var frames = Scripts[script];
        var (width, height, box) = Shapes[shape];
        var renderer = window.Renderer;
        var host = new HeadlessDriver().Host;
        var target = ColorTarget.Load(width, height);
        var frame = new FrameContext(host, renderer, target) { Letterbox = box };
        var presenter = new Presenter(() => age);
        var history = new RenderTexture2D[frames.Length];
        try
        {
            for (var f = 0; f < frames.Length; f++)
            {
                Draw(target, frames[f], f);
                presenter.Changed(frames[f]);

                var expected = Whole(target, box);
                history[f] = ColorTarget.Load(TestWindow.Width, TestWindow.Height);
                Blit(0, history[f].Id);

                var whole = age > 4;
                for (var i = 0; i < age; i++)
                {
                    whole |= f - i < 0 || frames[f - i] is null;
                }

                var allowed = new bool[TestWindow.Width * TestWindow.Height];
                RL.ClearBackground(Poison);
                if (!whole)
                {
                    for (var i = 0; i < age; i++)
                    {
                        foreach (var r in frames[f - i]!)
                        {
                            var (x, y, w, h) = Around(box, r, Slack(box, width));
                            RL.BeginScissorMode(x, y, w, h);
                            Blit(history[f - age].Id, 0);
                            RL.EndScissorMode();
                            Allow(allowed, x, y, w, h);
                        }
                    }
                }

                presenter.Compose(frame);
                Assert.Equal((age, whole), presenter.Last);
                var shown = Screen();
                for (var p = 0; p < allowed.Length; p++)
                {
                    var want = whole || allowed[p] ? expected.AsSpan(p * 4, 3) : [Poison.R, Poison.G, Poison.B];
                    if (!shown.AsSpan(p * 4, 3).SequenceEqual(want))
                    {
                        Assert.Fail($"frame {f}: pixel ({p % TestWindow.Width}, {p / TestWindow.Width}) " + (whole || allowed[p] ? "lacks the target" : "was copied though nothing there changed"));
                    }
                }

                presenter.Swap();
            }
        }
        finally
        {
            foreach (var h in history)
            {
                if (h.Id != 0)
                {
                    RL.UnloadRenderTexture(h);
                }
            }

            RL.UnloadRenderTexture(target);
        }
    }

    // Present as the loop calls it, into a window twice the target's size (Xvfb's back buffer keeps what
    // the swap showed, so that is read). A fresh presenter shows all of the target though nothing said it
    // changed, each edge column in its own colour (a copy that wraps round mixes in the opposite one);
    // then a small change is copied on its own; then a new letterbox with nothing drawn copies all again.
    [WindowFact]
    public void Present_shows_a_magnified_target_whole_and_clamped_then_its_changes_then_all_at_a_new_place()
    {
        var renderer = window.Renderer;
        var target = ColorTarget.Load(TestWindow.Width / 2, TestWindow.Height / 2);
        var (grey, red, blue, green) = (new Raylib_cs.Color(128, 128, 128, 255), new Raylib_cs.Color(255, 0, 0, 255), new Raylib_cs.Color(0, 0, 255, 255), new Raylib_cs.Color(0, 255, 0, 255));
        var (w, h) = (TestWindow.Width, TestWindow.Height);
        try
        {
            RL.BeginTextureMode(target);
            RL.ClearBackground(grey);
            RL.DrawRectangle(0, 0, 1, target.Texture.Height, red);
            RL.DrawRectangle(target.Texture.Width - 1, 0, 1, target.Texture.Height, blue);
            RL.EndTextureMode();
            RL.ClearBackground(Poison);

            var frame = new FrameContext(new HeadlessDriver().Host, renderer, target) { Letterbox = Letterbox.Fit(w, h) };
            var presenter = new Presenter(() => 1);
            presenter.Present(frame);
            var shown = Screen();
            Assert.Equal((1, true), presenter.Last);
            foreach (var y in (int[])[0, h / 2, h - 1])
            {
                Assert.Equal(Rgb(red), Rgb(shown, 0, y));
                Assert.Equal(Rgb(blue), Rgb(shown, w - 1, y));
                Assert.Equal(Rgb(grey), Rgb(shown, w / 2, y));
            }

            RL.BeginTextureMode(target);
            RL.DrawRectangle(100, 200, 10, 10, green);
            RL.EndTextureMode();
            presenter.Changed([new RectF(400, 800, 40, 40)]);
            presenter.Present(frame);
            shown = Screen();
            Assert.Equal((1, false), presenter.Last);
            Assert.Equal(Rgb(green), Rgb(shown, 210, 410));
            Assert.Equal(Rgb(red), Rgb(shown, 0, h / 2));

            frame.Letterbox = new Letterbox(10, 0, 0.5f);
            presenter.Present(frame);
            shown = Screen();
            Assert.Equal((1, true), presenter.Last);
            Assert.Equal((0, 0, 0), Rgb(shown, 5, h / 2));
            Assert.Equal(Rgb(red), Rgb(shown, 10, h / 2));
            Assert.Equal(Rgb(green), Rgb(shown, 220, 410));
        }
        finally
        {
            RL.UnloadRenderTexture(target);
        }
    }

    private static (int R, int G, int B) Rgb(Raylib_cs.Color c) => (c.R, c.G, c.B);

    private static (int R, int G, int B) Rgb(byte[] screen, int x, int y)
    {
        var p = ((y * TestWindow.Width) + x) * 4;
        return (screen[p], screen[p + 1], screen[p + 2]);
    }

    // A frame's drawing: each region filled in a colour of its own over every texel it touches, as the
    // drawer's scissor redraws them, or all of the target in a new one.
    private static void Draw(RenderTexture2D target, RectF[]? regions, int f)
    {
        var s = target.Texture.Width / (float)Engine.Rendering.Screen.Width;
        RL.BeginTextureMode(target);
        if (regions is null)
        {
            RL.ClearBackground(new Raylib_cs.Color(30 + (f * 17), 60 + (f * 9), 90 + (f * 5), 255));
        }

        for (var j = 0; j < (regions?.Length ?? 0); j++)
        {
            var r = regions![j];
            var (x0, y0) = ((int)MathF.Floor(r.X * s), (int)MathF.Floor(r.Y * s));
            var (x1, y1) = ((int)MathF.Ceiling(r.Right * s), (int)MathF.Ceiling(r.Bottom * s));
            RL.DrawRectangle(x0, y0, x1 - x0, y1 - y0, new Raylib_cs.Color(40 + (f * 19), 200 - (j * 60), 10 + (f * 23), 255));
        }

        RL.EndTextureMode();
    }

    // The target shown whole in the back buffer, black around it: placed texel for texel at whole pixels
    // when it is the size it is shown at, else filtered (clamped at its edges) into its destination.
    private static unsafe byte[] Whole(RenderTexture2D target, Letterbox box)
    {
        var d = box.Destination;
        var (w, h) = (target.Texture.Width, target.Texture.Height);
        if (MathF.Abs(d.Width - w) >= 1f)
        {
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            RL.SetTextureWrap(target.Texture, TextureWrap.Clamp);
            RL.DrawTexturePro(target.Texture, new Rectangle(0, 0, w, -h), new Rectangle(d.X, d.Y, d.Width, d.Height), System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
            return Screen();
        }

        // The back buffer gets it too: the frames after this one start from it.
        RL.ClearBackground(Raylib_cs.Color.Black);
        var (bx, by) = ((int)MathF.Round(d.X), TestWindow.Height - (int)MathF.Round(d.Y) - h);
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, target.Id);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
        BlitFramebuffer(0, 0, w, h, bx, by, bx + w, by + h, GlColorBufferBit);
        Rlgl.BindFramebuffer(0x8D40, 0);

        var texels = TestWindow.Pixels(target);
        var screen = new byte[TestWindow.Width * TestWindow.Height * 4];
        var (ox, oy) = ((int)MathF.Round(d.X), (int)MathF.Round(d.Y));
        for (var y = 0; y < h; y++)
        {
            texels.AsSpan((h - 1 - y) * w * 4, w * 4).CopyTo(screen.AsSpan((((oy + y) * TestWindow.Width) + ox) * 4));
        }

        return screen;
    }

    // A region in window pixels, with the slack a copy may take.
    // Window pixels around a region that a copy may touch: the target redraws the texels a region
    // touches, a scaled copy filters each into the pixels within a texel of its centre, and a destination
    // drawn pixel for pixel is rounded to whole pixels.
    private static int Slack(Letterbox box, int targetWidth)
    {
        var texel = box.Destination.Width / targetWidth;
        return (int)MathF.Ceiling(2 * texel) + 1;
    }

    private static (int X, int Y, int W, int H) Around(Letterbox box, RectF r, int slack)
    {
        var a = box.ToWindow(new(r.X, r.Y));
        var b = box.ToWindow(new(r.Right, r.Bottom));
        var x = (int)MathF.Floor(a.X) - slack;
        var y = (int)MathF.Floor(a.Y) - slack;
        return (x, y, (int)MathF.Ceiling(b.X) + slack - x, (int)MathF.Ceiling(b.Y) + slack - y);
    }

    private static void Allow(bool[] allowed, int x, int y, int w, int h)
    {
        for (var py = Math.Max(0, y); py < Math.Min(TestWindow.Height, y + h); py++)
        {
            for (var px = Math.Max(0, x); px < Math.Min(TestWindow.Width, x + w); px++)
            {
                allowed[(py * TestWindow.Width) + px] = true;
            }
        }
    }

    // The back buffer as it stands, top-down.
    private static unsafe byte[] Screen()
    {
        Rlgl.DrawRenderBatchActive();
        var pixels = Rlgl.ReadScreenPixels(TestWindow.Width, TestWindow.Height);
        try
        {
            return new Span<byte>(pixels, TestWindow.Width * TestWindow.Height * 4).ToArray();
        }
        finally
        {
            RL.MemFree(pixels);
        }
    }

    // Copies a window-sized framebuffer into another (0 is the back buffer), within the scissor if one is set.
    private static void Blit(uint from, uint to)
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.BindFramebuffer(GlReadFramebuffer, from);
        Rlgl.BindFramebuffer(GlDrawFramebuffer, to);
        BlitFramebuffer(0, 0, TestWindow.Width, TestWindow.Height, 0, 0, TestWindow.Width, TestWindow.Height, GlColorBufferBit);
        Rlgl.BindFramebuffer(0x8D40, 0);
    }

    [System.Runtime.InteropServices.LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void BlitFramebuffer(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}

using Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// Shows the reference target letterboxed in the window. The driver says how many frames old the back
/// buffer is; the target's damage of that many frames is all it lacks, so only that is copied: nothing
/// on a still screen (only a swap, what a bare window costs), the damaged rectangles while something
/// small moves. A back buffer of unknown age, or older than the damage kept, gets the whole target.
/// A driver that tells nothing has its back buffer measured instead (<see cref="BackBufferProbe"/>), once
/// when the window opens, where that reading is sound (a software renderer); elsewhere its age is unknown.
/// A new window size keeps the measured age: it belongs to the way the renderer swaps, not to the size.
/// </summary>
internal sealed partial class Presenter(Func<int> bufferAge, Func<bool> measurable)
{
    private const int Kept = 4;
    private const uint GlFramebuffer = 0x8D40;
    private const uint GlReadFramebuffer = 0x8CA8;
    private const uint GlDrawFramebuffer = 0x8CA9;
    private const int GlColorBufferBit = 0x4000;

    // The target's damage (in reference pixels) of the last frames, this one's at [slot].
    private readonly List<RectF>[] recent = [[], [], [], []];
    private readonly bool[] recentWhole = [true, true, true, true];
    private readonly BackBufferProbe probe = new();
    private Letterbox shown;
    private int slot;
    private bool told;

    public Presenter()
        : this(BufferAge.Query, () => BufferAge.Measurable)
    {
    }

    /// <summary>A presenter for a driver that tells this age.</summary>
    public Presenter(Func<int> bufferAge)
        : this(bufferAge, () => false)
    {
    }

    /// <summary>How the last frame was copied: the back buffer's age as the driver gave it, and whether all of it was copied.</summary>
    public (int Age, bool Whole) Last { get; private set; }

    /// <summary>The reference target was drawn this frame: within <paramref name="regions"/>, or all of it when null.</summary>
    public void Changed(IReadOnlyList<RectF>? regions)
    {
        if (regions is null)
        {
            recentWhole[slot] = true;
            return;
        }

        for (var i = 0; i < regions.Count; i++)
        {
            recent[slot].Add(regions[i]);
        }
    }

    /// <summary>
    /// Once the window is open, before its first frame: measures the back buffer on swaps of its own
    /// when the driver tells nothing and the measurement can be trusted.
    /// </summary>
    public void Open()
    {
        if (!measurable())
        {
            return;
        }

        // Its marks lie in buffers the first frames overwrite: the first frame meets a new letterbox,
        // so it and the frames of the age after it are copied whole.
        probe.MeasureAlone();
    }

    public void Present(FrameContext frame)
    {
        Compose(frame);
        Swap();
    }

    /// <summary>Copies into the back buffer what it lacks; <see cref="Swap"/> then shows it.</summary>
    public void Compose(FrameContext frame)
    {
        if (frame.Letterbox != shown || RL.IsWindowResized())
        {
            // A new size may come with new buffers, of no known content: the frames they last held are gone.
            shown = frame.Letterbox;
            Array.Fill(recentWhole, true);
        }

        var measured = measurable();
        var age = measured ? probe.Age : bufferAge();
        if (!told)
        {
            told = true;
            Engine.Diagnostics.Log.Info("Back buffer age " + age + " (" + (!measured ? BufferAge.Source : age > 0 ? "measured" : "unknown") + ")");
        }

        var whole = age <= 0 || age > Kept;
        for (var i = 0; i < age && !whole; i++)
        {
            whole = recentWhole[(slot - i + Kept) % Kept];
        }

        RL.BeginDrawing();
        var dest = Destination(frame);
        if (whole)
        {
            RL.ClearBackground(Color.Black);
            Copy(frame, dest);
        }
        else
        {
            var scale = dest.Width / Screen.Width;

            // The target redraws whole texels around a region, and a scaled copy filters each texel into
            // the pixels up to half a texel beyond it: the spare grows with the texel's size in the window.
            var texture = frame.ReferenceTarget.Texture;
            var spare = dest.Width == texture.Width ? 1 : (int)MathF.Ceiling(1.5f * dest.Width / texture.Width) + 1;
            for (var i = 0; i < age; i++)
            {
                var regions = recent[(slot - i + Kept) % Kept];
                for (var j = 0; j < regions.Count; j++)
                {
                    var r = regions[j];
                    var x0 = (int)MathF.Floor(dest.X + (r.X * scale)) - spare;
                    var y0 = (int)MathF.Floor(dest.Y + (r.Y * scale)) - spare;
                    var x1 = (int)MathF.Ceiling(dest.X + (r.Right * scale)) + spare;
                    var y1 = (int)MathF.Ceiling(dest.Y + (r.Bottom * scale)) + spare;
                    RL.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
                    Copy(frame, dest);
                    RL.EndScissorMode();
                }
            }
        }

        Last = (age, whole);
        Rlgl.DrawRenderBatchActive();
    }

    public void Swap()
    {
        RL.EndDrawing();

        slot = (slot + 1) % Kept;
        recent[slot].Clear();
        recentWhole[slot] = false;
    }

    // A target made at the window's size lands pixel for pixel: snapped to whole pixels, no filtering.
    private static RectF Destination(FrameContext frame)
    {
        var dest = frame.Letterbox.Destination;
        var texture = frame.ReferenceTarget.Texture;
        if (MathF.Abs(dest.Width - texture.Width) < 1f && MathF.Abs(dest.Height - texture.Height) < 1f)
        {
            return new RectF(MathF.Round(dest.X), MathF.Round(dest.Y), texture.Width, texture.Height);
        }

        return dest;
    }

    private static void Copy(FrameContext frame, RectF dest)
    {
        var texture = frame.ReferenceTarget.Texture;
        if (dest.Width == texture.Width && dest.Height == texture.Height)
        {
            // Pixel for pixel: a framebuffer blit, no shading. Both are stored bottom-up.
            Rlgl.DrawRenderBatchActive();
            Rlgl.BindFramebuffer(GlReadFramebuffer, frame.ReferenceTarget.Id);
            Rlgl.BindFramebuffer(GlDrawFramebuffer, 0);
            var x = (int)dest.X;
            var y = RL.GetScreenHeight() - (int)dest.Y - texture.Height;
            Blit(0, 0, texture.Width, texture.Height, x, y, x + texture.Width, y + texture.Height, GlColorBufferBit);
            Rlgl.BindFramebuffer(GlFramebuffer, 0);
            return;
        }

        // The target is clamped at its edges where it is made (ColorTarget): filtering there takes no texel of the opposite side.
        RL.DrawTexturePro(
            texture,
            new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(dest.X, dest.Y, dest.Width, dest.Height),
            System.Numerics.Vector2.Zero,
            0f,
            Color.White);
    }

    // rlgl's blit takes the corners (x0, y0, x1, y1) of both rectangles and copies the nearest pixels.
    [System.Runtime.InteropServices.LibraryImport("raylib", EntryPoint = "rlBlitFramebuffer")]
    private static partial void Blit(int srcX0, int srcY0, int srcX1, int srcY1, int dstX0, int dstY0, int dstX1, int dstY1, int mask);
}

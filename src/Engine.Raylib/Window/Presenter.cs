using Engine.Rendering;
using Raylib_cs;
using Color = Raylib_cs.Color;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// Shows the reference target letterboxed in the window. A window buffer keeps what it was last given, and
/// one is at most as old as the swap chain is deep, so a frame copies only what changed in the target over
/// that many frames: nothing on a still screen (only a swap, what a bare window costs), the damaged
/// rectangles while something small moves. It copies all of it again now and then in case a driver lost a
/// buffer.
/// </summary>
internal sealed class Presenter
{
    private const int SwapChainDepth = 3;
    private const int RefreshEvery = 30;

    // The target's damage (in reference pixels) of the last frames, this one's at [slot].
    private readonly List<RectF>[] recent = [[], [], []];
    private readonly bool[] recentWhole = new bool[SwapChainDepth];
    private Letterbox shown;
    private int slot;
    private int sinceFull;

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

    public void Present(FrameContext frame)
    {
        if (frame.Letterbox != shown || RL.IsWindowResized())
        {
            shown = frame.Letterbox;
            Array.Fill(recentWhole, true);
        }

        var whole = ++sinceFull >= RefreshEvery;
        for (var i = 0; i < SwapChainDepth; i++)
        {
            whole |= recentWhole[i];
        }

        RL.BeginDrawing();
        if (whole)
        {
            sinceFull = 0;
            RL.ClearBackground(Color.Black);
            Copy(frame);
        }
        else
        {
            var dest = frame.Letterbox.Destination;
            var scale = dest.Width / Screen.Width;
            for (var i = 0; i < SwapChainDepth; i++)
            {
                var regions = recent[i];
                for (var j = 0; j < regions.Count; j++)
                {
                    // A window pixel filters the target's pixels around it: a pixel to spare on each side.
                    var r = regions[j];
                    var x0 = (int)MathF.Floor(dest.X + (r.X * scale)) - 1;
                    var y0 = (int)MathF.Floor(dest.Y + (r.Y * scale)) - 1;
                    var x1 = (int)MathF.Ceiling(dest.X + (r.Right * scale)) + 1;
                    var y1 = (int)MathF.Ceiling(dest.Y + (r.Bottom * scale)) + 1;
                    RL.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
                    Copy(frame);
                    RL.EndScissorMode();
                }
            }
        }

        RL.EndDrawing();
        slot = (slot + 1) % SwapChainDepth;
        recent[slot].Clear();
        recentWhole[slot] = false;
    }

    private static void Copy(FrameContext frame)
    {
        var texture = frame.ReferenceTarget.Texture;
        var dest = frame.Letterbox.Destination;
        RL.DrawTexturePro(
            texture,
            new Rectangle(0, 0, texture.Width, -texture.Height),
            new Rectangle(dest.X, dest.Y, dest.Width, dest.Height),
            System.Numerics.Vector2.Zero,
            0f,
            Color.White);
    }
}

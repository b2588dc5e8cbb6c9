using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private readonly List<RectF> clips = [];
    private RectF? frameClip;
    private RectF cull;
    private bool culling;

    public int ClipDepth => clips.Count;

    /// <summary>
    /// Limits the whole frame's drawing to <paramref name="rect"/> (the damaged part of the screen), under
    /// every clip pushed on top; null lifts it.
    /// </summary>
    public void SetFrameClip(RectF? rect)
    {
        frameClip = rect;
        Rlgl.DrawRenderBatchActive();
        RestoreScissor();
    }

    /// <summary>Clips nest: each is cut to the one around it. The scissor works in the bound target's pixels.</summary>
    public void PushClip(RectF screenRect)
    {
        if (tracing is not null)
        {
            TracePushClip(screenRect);
            return;
        }

        var rect = clips.Count > 0 ? Intersect(clips[^1], screenRect) : frameClip is { } frame ? Intersect(frame, screenRect) : screenRect;
        clips.Add(rect);
        ApplyScissor(rect);
    }

    public void PopClip()
    {
        if (tracing is not null)
        {
            TracePopClip();
            return;
        }

        if (clips.Count == 0)
        {
            return;
        }

        clips.RemoveAt(clips.Count - 1);
        RestoreScissor();
    }

    private void ClearClips()
    {
        if (clips.Count > 0)
        {
            clips.Clear();
            RestoreScissor();
        }
    }

    private void RestoreScissor()
    {
        if (clips.Count > 0)
        {
            ApplyScissor(clips[^1]);
        }
        else if (frameClip is { } frame)
        {
            ApplyScissor(frame);
        }
        else
        {
            RL.EndScissorMode();
            culling = false;
        }
    }

    // The scissor is in the bound target's pixels; quads wholly outside it are not sent at all, so a small
    // damaged region costs only the quads that touch it.
    private void ApplyScissor(RectF r)
    {
        var x0 = (int)MathF.Floor(r.X * targetScale.X);
        var y0 = (int)MathF.Floor(r.Y * targetScale.Y);
        var x1 = Math.Max(x0, (int)MathF.Ceiling(r.Right * targetScale.X));
        var y1 = Math.Max(y0, (int)MathF.Ceiling(r.Bottom * targetScale.Y));
        RL.BeginScissorMode(x0, y0, x1 - x0, y1 - y0);
        cull = new RectF(x0 / targetScale.X, y0 / targetScale.Y, (x1 - x0) / targetScale.X, (y1 - y0) / targetScale.Y);
        culling = true;
    }

    private bool Culled(in Quad c)
    {
        if (!culling)
        {
            return false;
        }

        var b = c.Bounds;
        return !(b.X < cull.Right && b.Right > cull.X && b.Y < cull.Bottom && b.Bottom > cull.Y);
    }

    internal static RectF Intersect(RectF a, RectF b)
    {
        var x = MathF.Max(a.X, b.X);
        var y = MathF.Max(a.Y, b.Y);
        var right = MathF.Min(a.Right, b.Right);
        var bottom = MathF.Min(a.Bottom, b.Bottom);
        return new RectF(x, y, MathF.Max(0f, right - x), MathF.Max(0f, bottom - y));
    }
}

using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private readonly List<RectF> clips = [];
    private RectF? frameClip;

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
        }
    }

    private static void ApplyScissor(RectF r)
    {
        var x0 = (int)MathF.Floor(r.X);
        var y0 = (int)MathF.Floor(r.Y);
        var x1 = (int)MathF.Ceiling(r.Right);
        var y1 = (int)MathF.Ceiling(r.Bottom);
        RL.BeginScissorMode(x0, y0, Math.Max(0, x1 - x0), Math.Max(0, y1 - y0));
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

using Engine.Diagnostics;
using Engine.Raylib.Rendering;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// Traces what the host's frame would draw, compares it with the last frame and draws into the reference
/// target only what changed: nothing on a still screen, each damaged region under its own scissor, or the
/// whole target (with the passes around the world).
/// </summary>
internal sealed class FrameDrawer(EngineHost host, IReadOnlyList<IFramePass> passes)
{
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;

    public FrameTrace Trace { get; } = new();

    /// <summary>Draws this frame's changes into the reference target and tells the presenter where they are.</summary>
    public FrameDamage Draw(FrameContext frame, Presenter? presenter)
    {
        var damage = TraceFrame(frame);
        if (damage == FrameDamage.Whole)
        {
            presenter?.Changed(null);
            DrawReference(frame, null);
        }
        else if (damage == FrameDamage.Partial)
        {
            // Each region redraws under its own scissor, so far-apart changes leave what lies between.
            presenter?.Changed(Trace.Regions);
            DrawReference(frame, Trace.Regions);
        }

        return damage;
    }

    private FrameDamage TraceFrame(FrameContext frame)
    {
        Trace.Begin();
        Trace.Add(ColorKey(Camera.Main?.Background ?? Engine.Rendering.Color.Black));
        host.DrawList.Collect(host.Scenes);
        frame.Renderer.BeginTrace(Trace);
        try
        {
            host.DrawList.Draw(frame.Renderer, int.MinValue, int.MaxValue);
            for (var i = 0; i < passes.Count; i++)
            {
                try
                {
                    passes[i].Sign(frame, Trace);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Sign of " + passes[i].GetType().Name);
                    Trace.MarkChanging();
                }
            }
        }
        finally
        {
            frame.Renderer.EndTrace();
        }

        return Trace.Compare();
    }

    private static ulong ColorKey(Engine.Rendering.Color c)
    {
        var b = c.ToRaylib();
        return (uint)(b.R | (b.G << 8) | (b.B << 16) | (b.A << 24));
    }

    // Into the reference target: all of it when regions is null, else each region under its own scissor,
    // in one binding of the target.
    private void DrawReference(FrameContext frame, IReadOnlyList<RectF>? regions)
    {
        frame.Renderer.BeginTarget(frame.ReferenceTarget);
        if (regions is null)
        {
            DrawFrame(frame, null);
        }
        else
        {
            for (var i = 0; i < regions.Count; i++)
            {
                DrawFrame(frame, regions[i]);
            }
        }

        frame.Renderer.EndTarget();
    }

    private void DrawFrame(FrameContext frame, RectF? damaged)
    {
        if (damaged is not null)
        {
            // The rest of the target keeps last frame's pixels, which this frame would draw the same.
            frame.Renderer.SetFrameClip(damaged);
        }

        RL.ClearBackground((Camera.Main?.Background ?? Engine.Rendering.Color.Black).ToRaylib());

        // Colours blend as usual, but alpha only builds up: the target stays opaque under translucent
        // drawing, so the window and screenshots show what was drawn instead of a see-through picture.
        Rlgl.SetBlendFactorsSeparate(GlSrcAlpha, GlOneMinusSrcAlpha, GlOne, GlOneMinusSrcAlpha, GlFuncAdd, GlFuncAdd);
        RL.BeginBlendMode(BlendMode.CustomSeparate);
        for (var i = 0; i < passes.Count; i++)
        {
            try
            {
                passes[i].BeforeWorld(frame);
            }
            catch (Exception e)
            {
                Log.Exception(e, "BeforeWorld of " + passes[i].GetType().Name);
            }
        }

        // The world first, so screen effects reshape it; the canvases then draw over the result. The draw
        // list is the one the trace collected.
        host.DrawList.Draw(frame.Renderer, int.MinValue, DrawList.FirstOverlayLayer);
        frame.Renderer.EndPass();
        for (var i = 0; i < passes.Count; i++)
        {
            try
            {
                passes[i].AfterWorld(frame);
            }
            catch (Exception e)
            {
                Log.Exception(e, "AfterWorld of " + passes[i].GetType().Name);
            }
        }

        host.DrawList.Draw(frame.Renderer, DrawList.FirstOverlayLayer, int.MaxValue);
        frame.Renderer.EndPass();
        for (var i = 0; i < passes.Count; i++)
        {
            try
            {
                passes[i].AfterOverlay(frame);
            }
            catch (Exception e)
            {
                Log.Exception(e, "AfterOverlay of " + passes[i].GetType().Name);
            }
        }

        frame.Renderer.EndPass();
        if (damaged is not null)
        {
            frame.Renderer.SetFrameClip(null);
        }

        RL.EndBlendMode();
    }
}

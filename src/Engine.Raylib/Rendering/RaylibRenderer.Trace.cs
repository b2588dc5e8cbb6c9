/*
 * Records a frame's quads into a FrameTrace in place of drawing them. While tracing is set,
 * EmitQuad, PushClip, PopClip, BindMaterial and EndPass divert here, and the clip and material in
 * force go into the digest of each later quad. EndTrace clears tracing, after which the same calls
 * reach the GPU again.
 */
using Engine.Rendering;
using RlColor = Raylib_cs.Color;

namespace Engine.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    private readonly List<RectF> traceClips = [];
    private FrameTrace? tracing;
    private ulong traceMaterial;
    private ulong traceFrame;
    private bool traceAnimated;

    /// <summary>
    /// From here until <see cref="EndTrace"/> nothing reaches the GPU: quads, clips and materials only go
    /// into <paramref name="trace"/>. Textures and the glyph atlas still upload on first use.
    /// </summary>
    public void BeginTrace(FrameTrace trace)
    {
        tracing = trace;
        // Counts traces, so an animated quad that is otherwise unchanged gets a different digest
        // input in each.
        traceFrame++;
        ResetTraceState();
    }

    public void EndTrace()
    {
        ResetTraceState();
        tracing = null;
    }

    private void ResetTraceState()
    {
        traceClips.Clear();
        traceMaterial = 0;
        traceAnimated = false;
    }

    private void TraceQuad(uint textureId, float u0, float v0, float u1, float v1, in Quad c, RlColor tint)
    {
        var bounds = c.Bounds;
        var drawState = traceMaterial;
        if (traceClips.Count > 0)
        {
            var clip = traceClips[^1];
            // A quad wholly outside the clip is still recorded, with zero-width or zero-height
            // bounds.
            bounds = Intersect(bounds, clip);
            drawState = FrameTrace.Mix(FrameTrace.Mix(drawState, (ulong)BitConverter.SingleToUInt32Bits(clip.X) | ((ulong)BitConverter.SingleToUInt32Bits(clip.Y) << 32)), (ulong)BitConverter.SingleToUInt32Bits(clip.Right) | ((ulong)BitConverter.SingleToUInt32Bits(clip.Bottom) << 32));
        }

        // A shader on the clock draws differently every frame: its quads always count as changed.
        if (traceAnimated)
        {
            drawState = FrameTrace.Mix(drawState, traceFrame);
        }

        // Red sits in the lowest byte: R 255, G 128, B 0, A 255 packs to 0xFF0080FF.
        var packed = (uint)(tint.R | (tint.G << 8) | (tint.B << 16) | (tint.A << 24));
        tracing!.AddQuad(FrameTrace.Digest(textureId, u0, v0, u1, v1, c, packed, drawState), bounds);
    }

    /// <summary>
    /// Unlike PushClip when drawing, the outermost clip is not cut to frameClip.
    /// </summary>
    private void TracePushClip(RectF rect) => traceClips.Add(traceClips.Count == 0 ? rect : Intersect(traceClips[^1], rect));

    private void TracePopClip()
    {
        if (traceClips.Count > 0)
        {
            traceClips.RemoveAt(traceClips.Count - 1);
        }
    }

    private void TraceMaterial(Material? material)
    {
        if (material is null)
        {
            traceMaterial = 0;
            traceAnimated = false;
            return;
        }

        // Mixing in Version makes an edited material change its quads' digests though the object
        // is the same.
        traceMaterial = FrameTrace.Mix((ulong)System.Runtime.CompilerServices.RuntimeHelpers.GetHashCode(material), (ulong)material.Version);
        traceAnimated = Materials.IsAnimated(material);
    }
}

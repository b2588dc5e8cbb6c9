using Engine.Input;
using Engine.Raylib.Rendering;
using Raylib_cs;

namespace Engine.Raylib.Window;

/// <summary>What a frame pass works with: the host, the renderer, the reference target and the window's letterbox.</summary>
public sealed class FrameContext
{
    internal FrameContext(EngineHost host, RaylibRenderer renderer, RenderTexture2D target)
    {
        Host = host;
        Renderer = renderer;
        ReferenceTarget = target;
    }

    public EngineHost Host { get; }

    public RaylibRenderer Renderer { get; }

    /// <summary>
    /// The reference screen's render target, bound while the world draws: the window's size (at most the
    /// reference size), so bind it with <see cref="RaylibRenderer.BeginTarget"/>, which scales drawing to it.
    /// </summary>
    public RenderTexture2D ReferenceTarget { get; internal set; }

    public Letterbox Letterbox { get; internal set; }

    /// <summary>
    /// This frame's presses and releases, in order and in reference pixels, while a pass captures input
    /// (the game gets none of them then); empty otherwise.
    /// </summary>
    public IReadOnlyList<PointerSample> Pointer { get; internal set; } = [];

    /// <summary>Frames drawn so far, counting this one.</summary>
    public long FrameNumber { get; internal set; }
}

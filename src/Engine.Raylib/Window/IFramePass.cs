using Engine.Raylib.Rendering;

namespace Engine.Raylib.Window;

/// <summary>
/// A step of the frame around the world pass, added with <see cref="RaylibApp.AddPass"/>. A screen effect
/// binds its own target in <see cref="BeforeWorld"/> and, in <see cref="AfterWorld"/>, binds
/// <see cref="FrameContext.ReferenceTarget"/> again and draws its result through its shader, both through
/// <see cref="RaylibRenderer.BeginTarget"/> (targets have the window's size; drawing stays in reference
/// pixels). Texture modes do not nest: end the bound one before beginning another. The canvases (layers from UI
/// up) draw after <see cref="AfterWorld"/>, so effects never touch them.
/// </summary>
public interface IFramePass
{
    /// <summary>
    /// Once every frame the game steps, after the game's frame and before the trace, whether or not anything
    /// is drawn: what a pass does over time (moving the window, answering a tap) belongs here, not in the
    /// drawing hooks, which run only on frames that draw and once per damaged region.
    /// </summary>
    void Step(FrameContext frame)
    {
    }

    /// <summary>
    /// Once a frame, before anything draws: adds what the pass will draw this frame to the trace's
    /// state (<see cref="FrameTrace.Add(ulong)"/>), or marks the frame changing. A frame whose trace equals
    /// the last one's is not drawn again; a changed state redraws the whole screen.
    /// </summary>
    void Sign(FrameContext frame, FrameTrace trace)
    {
    }

    void BeforeWorld(FrameContext frame)
    {
    }

    void AfterWorld(FrameContext frame)
    {
    }

    /// <summary>True while the pass shows something modal: the game gets no pointer input then.</summary>
    bool CapturesInput => false;

    /// <summary>After the canvases: modal overlays of the platform stand-ins draw here, over everything.</summary>
    void AfterOverlay(FrameContext frame)
    {
    }
}

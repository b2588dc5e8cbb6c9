using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// Shows the reference target letterboxed in the window. Once the picture and the letterbox have stayed
/// the same for longer than a swap chain is deep, every buffer already holds that picture, so a still frame
/// only swaps (what a bare window costs); it copies again now and then in case a driver lost a buffer.
/// </summary>
internal sealed class Presenter
{
    private const int SwapChainDepth = 3;
    private const int RefreshEvery = 30;

    private Letterbox shown;
    private int stillFrames;

    /// <summary>The reference target was drawn this frame.</summary>
    public void Changed() => stillFrames = 0;

    public void Present(FrameContext frame)
    {
        if (frame.Letterbox != shown || RL.IsWindowResized())
        {
            shown = frame.Letterbox;
            stillFrames = 0;
        }

        var still = stillFrames >= SwapChainDepth && stillFrames % RefreshEvery != 0;
        stillFrames++;
        RL.BeginDrawing();
        if (!still)
        {
            RL.ClearBackground(Color.Black);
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

        RL.EndDrawing();
    }
}

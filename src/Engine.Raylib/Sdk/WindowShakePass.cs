using Engine.Raylib.Window;
using Engine.Sdk;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Sdk;

/// <summary>
/// Moves the window by <see cref="WindowShake.Offset"/> while a vibration lasts, then puts it back; every
/// frame, so a still screen (which draws nothing) shakes too.
/// </summary>
internal sealed class WindowShakePass : IFramePass
{
    private bool shaking;
    private System.Numerics.Vector2 home;

    public void Step(FrameContext frame)
    {
        if (WindowShake.IsShaking)
        {
            if (!shaking)
            {
                home = RL.GetWindowPosition();
                shaking = true;
            }

            var at = home + WindowShake.Offset;
            RL.SetWindowPosition((int)at.X, (int)at.Y);
        }
        else if (shaking)
        {
            shaking = false;
            RL.SetWindowPosition((int)home.X, (int)home.Y);
        }
    }
}

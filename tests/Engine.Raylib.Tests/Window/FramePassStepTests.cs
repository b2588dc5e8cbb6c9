using System.Numerics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Sdk;
using Engine.Raylib.Window;
using Engine.Rendering;
using Engine.Scenes;
using Engine.Sdk;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Tests.Window;

/// <summary>
/// A still screen draws nothing, so what a pass does over time cannot hang on its drawing hooks: it gets
/// one step every frame, whatever the frame draws.
/// </summary>
public sealed class FramePassStepTests
{
    private const int StillUntil = 30;
    private const int MovingUntil = 60;
    private const int Frames = 90;

    [WindowFact]
    public void A_pass_steps_once_every_frame_while_its_drawing_hooks_run_only_on_drawn_frames()
    {
        using var run = new WindowRun(Frames, _ => new SceneObject("box").AddComponent<MovingBox>());
        var pass = new CountingPass();
        run.App.AddPass(pass);

        run.Run();

        Assert.Equal(Enumerable.Range(1, Frames).Select(f => (long)f), pass.Steps);

        // The first frame draws the scene whole; after that a still screen draws nothing at all.
        Assert.All(Enumerable.Range(3, StillUntil - 3), f => Assert.Equal(0, pass.Drawn(f)));

        // A small box moving: its region redraws each frame. A changing pass: the whole screen, once.
        Assert.All(Enumerable.Range(StillUntil + 2, MovingUntil - StillUntil - 2), f => Assert.InRange(pass.Drawn(f), 1, 2));
        Assert.All(Enumerable.Range(MovingUntil + 1, Frames - MovingUntil), f => Assert.Equal(1, pass.Drawn(f)));
    }

    [WindowFact]
    public void A_vibration_that_runs_on_into_a_still_screen_shakes_the_window_and_puts_it_back()
    {
        // The screen changes up to frame 14 and is still from then on; the shake runs from frame 11 to 28.
        using var run = new WindowRun(Frames, _ => new SceneObject("box").AddComponent<BoxStillFrom15>());
        var autoAnswer = RewardedVideoSdk.Shared.AutoAnswer;
        SdkBackend.Install(run.App);
        var probe = new WindowProbe(startShakeAt: 10, milliseconds: 300);
        run.App.AddPass(probe);
        try
        {
            run.Run();
        }
        finally
        {
            RewardedVideoSdk.Shared.AutoAnswer = autoAnswer;
        }

        var home = probe.Positions[9];
        Assert.All(probe.Positions.Take(10), p => Assert.Equal(home, p));

        // 300 ms at 60 frames a second: the window is off its place for most of the next 18 frames.
        var away = probe.Positions.Skip(11).Take(17).Count(p => p != home);
        Assert.True(away >= 12, "frames the window was moved: " + away);
        Assert.All(probe.Positions.Skip(32), p => Assert.Equal(home, p));
        Assert.Equal(0, probe.DrawnFrom(16));
    }

    /// <summary>A 40-pixel square that moves right a little every frame between the still frames and the changing ones.</summary>
    private sealed class MovingBox : Renderer
    {
        public override void Draw(DrawContext context)
        {
            var frame = EngineHost.Current.Clock.FrameCount;
            var x = 100f + (Math.Clamp(frame, StillUntil, MovingUntil) * 6f);
            context.Renderer.FillQuad(Quad.FromRect(new RectF(x, 900f, 40f, 40f)), Color.White);
        }
    }

    private sealed class BoxStillFrom15 : Renderer
    {
        public override void Draw(DrawContext context)
        {
            var x = 300f + (Math.Min(EngineHost.Current.Clock.FrameCount, 14) * 10f);
            context.Renderer.FillQuad(Quad.FromRect(new RectF(x, 900f, 80f, 80f)), Color.White);
        }
    }

    private sealed class CountingPass : IFramePass
    {
        private readonly Dictionary<long, int> drawn = [];

        public List<long> Steps { get; } = [];

        public int Drawn(long frame) => drawn.GetValueOrDefault(frame);

        public void Step(FrameContext frame) => Steps.Add(frame.FrameNumber);

        public void Sign(FrameContext frame, FrameTrace trace)
        {
            if (frame.FrameNumber > MovingUntil)
            {
                trace.MarkChanging();
            }
        }

        public void AfterOverlay(FrameContext frame) => drawn[frame.FrameNumber] = Drawn(frame.FrameNumber) + 1;
    }

    /// <summary>Asks for a vibration at one frame and notes where the window stands after each frame's shake step.</summary>
    private sealed class WindowProbe(int startShakeAt, int milliseconds) : IFramePass
    {
        private readonly List<long> drawnFrames = [];

        public List<Vector2> Positions { get; } = [];

        public int DrawnFrom(long frame) => drawnFrames.Count(f => f >= frame);

        public void Step(FrameContext frame)
        {
            Positions.Add(RL.GetWindowPosition());
            if (frame.FrameNumber == startShakeAt)
            {
                WindowShake.Start(milliseconds);
            }
        }

        public void AfterOverlay(FrameContext frame) => drawnFrames.Add(frame.FrameNumber);
    }
}

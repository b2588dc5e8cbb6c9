using Engine.Assets;
using Engine.Diagnostics;
using Engine.Raylib.Rendering;
using Engine.Raylib.Text;
using Engine.Randomness;
using Engine.Rendering;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib.Window;

/// <summary>
/// The window and its loop. Each frame: window events, input, the host's frame, the passes' step, then the world drawn
/// into the 1080 × 1920 reference target (with the passes around it), shown letterboxed in the window.
/// Esc does not close the window; focus, minimising and closing reach the host as notifications.
/// </summary>
public sealed class RaylibApp
{
    private const float ScreenshotFrameTime = 1f / 60f;
    private const int GlOne = 1;
    private const int GlSrcAlpha = 0x0302;
    private const int GlOneMinusSrcAlpha = 0x0303;
    private const int GlFuncAdd = 0x8006;
    private const int SettleFrames = 60;
    private static readonly TimeSpan FontTimeout = TimeSpan.FromSeconds(60);

    private readonly EngineHost host;
    private readonly LaunchOptions options;
    private readonly List<IFramePass> passes = [];
    private readonly InputPump input = new();
    private readonly PointerButtons buttons = new();
    private readonly FrameTrace trace = new();
    private readonly Presenter presenter = new();
    private Engine.Scenes.Scene? settledScene;
    private long sceneSince;

    public RaylibApp(EngineHost host, LaunchOptions options)
    {
        this.host = host;
        this.options = options;
    }

    public string Title { get; init; } = "Game";

    /// <summary>Set once the window is open; null before <see cref="Run"/>.</summary>
    public RaylibRenderer? Renderer { get; private set; }

    /// <summary>
    /// Called once with the renderer after the window opens and text measures exactly, before the first
    /// frame: load the first scene here, register shaders.
    /// </summary>
    public event Action<RaylibRenderer>? Started;

    /// <summary>Called once as soon as the window is open, before the font and the first scene are ready: start work that can run beside them.</summary>
    public event Action? WindowOpened;

    public void AddPass(IFramePass pass) => passes.Add(pass);

    /// <summary>Runs until the window closes or the game quits; the process's exit code.</summary>
    public int Run()
    {
        if (options.Seed is { } seed)
        {
            Rng.Shared.Seed(seed);
        }

        var screenshot = options.ScreenshotPath is not null;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);

        // The glyph atlas is rasterised on the CPU while the window opens, which mostly waits on the display.
        var root = Resources.Root;
        FontSet? fonts = null;
        var fontsReady = Task.Run(() =>
        {
            var set = GameFont.Load(root);
            set.Prepare();
            fonts = set;
        });
        RL.SetConfigFlags(ConfigFlags.ResizableWindow | (screenshot ? 0 : ConfigFlags.VSyncHint));
        RL.InitWindow(options.WindowWidth, options.WindowHeight, Title);
        if (!RL.IsWindowReady())
        {
            Log.Error("The window could not be opened (is there a display?).");
            return ExitCodes.NoWindow;
        }

        WindowOpened?.Invoke();
        RL.SetWindowMinSize(Screen.ReferenceWidth / 8, Screen.ReferenceHeight / 8);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(screenshot && options.Uncapped ? 0 : 60);

        var target = RL.LoadRenderTexture(Screen.ReferenceWidth, Screen.ReferenceHeight);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
        if (!fontsReady.Wait(FontTimeout) || fonts is null)
        {
            Log.Error("The font was not ready within " + FontTimeout.TotalSeconds + " s.");
            RL.CloseWindow();
            return ExitCodes.NoWindow;
        }

        var renderer = new RaylibRenderer(fonts, deferAtlasMipmaps: !screenshot);
        Renderer = renderer;
        var previousMeasure = TextMetrics.MeasureWidth;
        TextMetrics.MeasureWidth = fonts.Measure;
        var frame = new FrameContext(host, renderer, target);
        buttons.Start();
        var exitCode = 0;
        QuitPath.Work ??= host.NotifyQuit;
        using var signals = new QuitSignals(host);
        DisplayLoss.Watch();
        try
        {
            Started?.Invoke(renderer);
            exitCode = Loop(frame, screenshot);
        }
        finally
        {
            TextMetrics.MeasureWidth = previousMeasure;
            buttons.Stop();
            renderer.Dispose();
            RL.UnloadRenderTexture(target);
            RL.CloseWindow();
            Renderer = null;
        }

        return exitCode;
    }

    private int Loop(FrameContext frame, bool screenshot)
    {
        var timing = new FrameTiming(options.Frames);
        while (true)
        {
            // A signal asks for the quit from another thread, also while the game is minimised and not stepped.
            if (RL.WindowShouldClose() || host.QuitRequested)
            {
                QuitPath.Run();
                return ExitCodes.Done;
            }

            var minimised = RL.IsWindowMinimized();
            host.NotifyFocus(RL.IsWindowFocused());
            host.NotifyPause(minimised);
            frame.Letterbox = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight());
            var pointer = buttons.Collect(frame.Letterbox);
            var modal = Modal();
            frame.Pointer = modal ? pointer : [];
            if (!modal)
            {
                input.Poll(frame.Letterbox, pointer);
            }

            // A minimised game stands still; the window keeps pumping its events.
            if (!minimised || screenshot)
            {
                host.Frame(screenshot ? ScreenshotFrameTime : RL.GetFrameTime());
                if (host.QuitRequested)
                {
                    QuitPath.Run();
                    return ExitCodes.Done;
                }

                frame.FrameNumber++;
                Step(frame);
                frame.Renderer.FinishAtlas();
                var damage = Trace(frame, out _);
                if (damage == FrameDamage.Whole)
                {
                    presenter.Changed(null);
                    DrawReference(frame, null);
                }
                else if (damage == FrameDamage.Partial)
                {
                    // Each region redraws under its own scissor, so far-apart changes leave what lies between.
                    presenter.Changed(trace.Regions);
                    DrawReference(frame, trace.Regions);
                }

                if (screenshot && frame.FrameNumber >= options.Frames)
                {
                    if (options.Uncapped)
                    {
                        timing.ReportUncapped(frame.FrameNumber);
                    }

                    var written = Screenshot.Write(frame.ReferenceTarget, options.ScreenshotPath!);
                    QuitPath.Run();
                    return written ? ExitCodes.Done : ExitCodes.ScreenshotNotWritten;
                }
            }

            presenter.Present(frame);
            TrimOnceSettled(frame);
            timing.Presented(frame.FrameNumber);
        }
    }

    private void Step(FrameContext frame)
    {
        for (var i = 0; i < passes.Count; i++)
        {
            try
            {
                passes[i].Step(frame);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Step of " + passes[i].GetType().Name);
            }
        }
    }

    /// <summary>
    /// Traces what this frame would draw without drawing it, and compares it with the last frame: a still
    /// screen draws nothing (the reference target already holds its picture), a moving part redraws only
    /// the rectangle around what changed.
    /// </summary>
    private FrameDamage Trace(FrameContext frame, out RectF damaged)
    {
        trace.Begin();
        trace.Add(ColorKey(Camera.Main?.Background ?? Engine.Rendering.Color.Black));
        host.DrawList.Collect(host.Scenes);
        frame.Renderer.BeginTrace(trace);
        try
        {
            host.DrawList.Draw(frame.Renderer, int.MinValue, int.MaxValue);
            for (var i = 0; i < passes.Count; i++)
            {
                try
                {
                    passes[i].Sign(frame, trace);
                }
                catch (Exception e)
                {
                    Log.Exception(e, "Sign of " + passes[i].GetType().Name);
                    trace.MarkChanging();
                }
            }
        }
        finally
        {
            frame.Renderer.EndTrace();
        }

        return trace.Compare(out damaged);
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
        RL.BeginTextureMode(frame.ReferenceTarget);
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

        RL.EndTextureMode();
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

    // A scene's start-up (its templates, images and the glyphs it asks for) leaves freed native blocks
    // behind; a second after it came in, they go back to the system.
    private void TrimOnceSettled(FrameContext frame)
    {
        var scene = host.Scenes.ActiveScene;
        if (!ReferenceEquals(scene, settledScene))
        {
            settledScene = scene;
            sceneSince = frame.FrameNumber;
        }
        else if (frame.FrameNumber == sceneSince + SettleFrames)
        {
            NativeHeap.Trim();
        }
    }

    private bool Modal()
    {
        for (var i = 0; i < passes.Count; i++)
        {
            if (passes[i].CapturesInput)
            {
                return true;
            }
        }

        return false;
    }
}

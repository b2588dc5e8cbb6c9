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
/// into the reference target (with the passes around it), shown letterboxed in the window. The target
/// has the window's size, up to 1080 × 1920; screenshots draw it at that reference size.
/// Esc does not close the window; focus, minimising and closing reach the host as notifications.
/// </summary>
public sealed class RaylibApp
{
    private const float ScreenshotFrameTime = 1f / 60f;
    private const int SettleFrames = 60;
    private static readonly TimeSpan FontTimeout = TimeSpan.FromSeconds(60);

    private readonly EngineHost host;
    private readonly LaunchOptions options;
    private readonly List<IFramePass> passes = [];
    private readonly InputPump input = new();
    private readonly PointerButtons buttons = new();
    private readonly FrameDrawer drawer;
    private readonly Presenter presenter = new();
    private Engine.Scenes.Scene? settledScene;
    private long sceneSince;

    public RaylibApp(EngineHost host, LaunchOptions options)
    {
        this.host = host;
        this.options = options;
        drawer = new FrameDrawer(host, passes);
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

        // While the glyphs are still being rasterised: a few swaps, before anything is shown.
        presenter.Open();
        RL.SetWindowMinSize(Screen.ReferenceWidth / 8, Screen.ReferenceHeight / 8);
        RL.SetExitKey(KeyboardKey.Null);
        RL.SetTargetFPS(screenshot && options.Uncapped ? 0 : 60);

        var (width, height) = screenshot
            ? (Screen.ReferenceWidth, Screen.ReferenceHeight)
            : TargetSize(Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight()));
        var target = ColorTarget.Load(width, height);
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
            RL.UnloadRenderTexture(frame.ReferenceTarget);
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
            if (!screenshot)
            {
                FitTarget(frame);
            }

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
                drawer.Draw(frame, presenter);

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
    /// The size a target showing the whole reference screen needs in this window: the letterboxed
    /// picture's, never more than the reference size.
    /// </summary>
    internal static (int Width, int Height) TargetSize(Letterbox letterbox)
    {
        var scale = MathF.Min(1f, letterbox.Scale);
        return (Math.Max(1, (int)MathF.Round(Screen.ReferenceWidth * scale)), Math.Max(1, (int)MathF.Round(Screen.ReferenceHeight * scale)));
    }

    // The target is drawn at the size the window shows it, so a small window shades fewer pixels; a new
    // size starts from an empty target, drawn whole. Screenshots keep the reference size.
    private void FitTarget(FrameContext frame)
    {
        var (width, height) = TargetSize(frame.Letterbox);
        var texture = frame.ReferenceTarget.Texture;
        if (texture.Width == width && texture.Height == height)
        {
            return;
        }

        RL.UnloadRenderTexture(frame.ReferenceTarget);
        frame.ReferenceTarget = ColorTarget.Load(width, height);
        drawer.Trace.Invalidate();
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

using Engine.Diagnostics;
using Engine.Rendering;
using Engine.Scenes;

namespace Engine;

/// <summary>
/// The engine's loop and its services for one process. A frame: main-thread work, early systems (input),
/// start steps, fixed steps through an accumulator, updates, routines, systems, late updates, destroys.
/// Every call into game code is caught, logged and the frame goes on.
/// </summary>
public sealed class EngineHost
{
    private static readonly List<Action> ForgetOnResetList = [];
    private static EngineHost? current;
    private readonly List<IEngineSystem> systems = [];

    public EngineHost()
    {
        Lifecycle = new Lifecycle();
        Scenes = new SceneManager(this);
        Routines = new RoutineRunner(Clock);
        current = this;
    }

    /// <summary>The host of this process; made on first use when nobody made one.</summary>
    public static EngineHost Current => current ??= new EngineHost();

    public FrameClock Clock { get; } = new();

    public SceneManager Scenes { get; }

    public MainThreadQueue MainThread { get; } = new();

    public RoutineRunner Routines { get; }

    public DrawList DrawList { get; } = new();

    public bool HasFocus { get; private set; } = true;

    public bool IsPaused { get; private set; }

    private bool quitRequested;

    /// <summary>Set when the game asks to quit; the program ends its loop.</summary>
    public bool QuitRequested => Volatile.Read(ref quitRequested);

    internal Lifecycle Lifecycle { get; }

    public int LiveComponentCount => Lifecycle.LiveComponentCount;

    public IReadOnlyList<IEngineSystem> Systems => systems;

    public T AddSystem<T>(T system) where T : IEngineSystem
    {
        systems.Add(system);
        return system;
    }

    public T? GetSystem<T>() where T : class, IEngineSystem
    {
        for (var i = 0; i < systems.Count; i++)
        {
            if (systems[i] is T match)
            {
                return match;
            }
        }

        return null;
    }

    /// <summary>Runs one frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Frame(float deltaTime)
    {
        var dt = Math.Clamp(deltaTime, 0f, FrameClock.MaxFrame);
        Clock.DeltaTime = dt;
        Clock.Time += dt;
        Clock.FrameCount++;
        Clock.InFrame = true;

        MainThread.Drain();
        Scenes.Tick();
        for (var i = 0; i < systems.Count; i++)
        {
            GuardSystem(systems[i], static (s, t) => s.EarlyUpdate(t), dt);
        }

        Lifecycle.RunStarts();

        Clock.Accumulator += dt;
        var step = Clock.FixedDeltaTime;
        Clock.InFixedStep = true;
        while (Clock.Accumulator >= step - 1e-6f)
        {
            Clock.Accumulator -= step;
            Clock.FixedTime += step;
            Clock.FixedStepCount++;
            Lifecycle.RunFixedUpdates(step);
            for (var i = 0; i < systems.Count; i++)
            {
                GuardSystem(systems[i], static (s, t) => s.FixedStep(t), step);
            }
        }

        Clock.InFixedStep = false;
        Lifecycle.RunUpdates(dt);
        Routines.Tick();
        for (var i = 0; i < systems.Count; i++)
        {
            GuardSystem(systems[i], static (s, t) => s.Update(t), dt);
        }

        Lifecycle.RunLateUpdates(dt);
        Lifecycle.FlushDestroys();
        Engine.Input.InputState.Current.EndFrame();
        Clock.InFrame = false;
    }

    /// <summary>Collects what is visible and hands it to the renderer in draw order.</summary>
    public void Render(IRenderer renderer)
    {
        DrawList.Collect(Scenes);
        DrawList.Draw(renderer);
    }

    public void NotifyFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
        {
            return;
        }

        HasFocus = hasFocus;
        Lifecycle.Broadcast(hasFocus ? static c => c.RunOnApplicationFocus(true) : static c => c.RunOnApplicationFocus(false), "OnApplicationFocus");
    }

    public void NotifyPause(bool paused)
    {
        if (IsPaused == paused)
        {
            return;
        }

        IsPaused = paused;
        Lifecycle.Broadcast(paused ? static c => c.RunOnApplicationPause(true) : static c => c.RunOnApplicationPause(false), "OnApplicationPause");
    }

    public void NotifyQuit() => Lifecycle.Broadcast(static c => c.RunOnApplicationQuit(), "OnApplicationQuit");

    /// <summary>May be called from any thread (a signal handler).</summary>
    public void RequestQuit() => Volatile.Write(ref quitRequested, true);

    /// <summary>Replaces the process's host with a fresh one, forgetting the state registered with <see cref="ForgetOnReset"/>; for tests.</summary>
    public static EngineHost Reset()
    {
        Action[] forgets;
        lock (ForgetOnResetList)
        {
            forgets = [.. ForgetOnResetList];
        }

        foreach (var forget in forgets)
        {
            forget();
        }

        return new();
    }

    /// <summary>Process-wide state kept outside the host (a game's managers), so that a fresh host means a fresh game.</summary>
    public static void ForgetOnReset(Action forget)
    {
        ArgumentNullException.ThrowIfNull(forget);
        lock (ForgetOnResetList)
        {
            ForgetOnResetList.Add(forget);
        }
    }

    /// <summary>Runs game code, logging a failure instead of letting it end the frame.</summary>
    public static void Guard(Action action, string where)
    {
        try
        {
            action();
        }
        catch (Exception e)
        {
            Report(e, null, where);
        }
    }

    internal static void Guard(Component c, Action<Component> step, string where)
    {
        try
        {
            step(c);
        }
        catch (Exception e)
        {
            Report(e, c, where);
        }
    }

    internal static void Report(Exception e, Component? c, string where)
    {
        var place = c is null ? where : where + " of " + c.GetType().Name + " on " + c.SceneObject?.Name;
        Log.Exception(e, place);
    }

    private static void GuardSystem(IEngineSystem system, Action<IEngineSystem, float> step, float value)
    {
        try
        {
            step(system, value);
        }
        catch (Exception e)
        {
            Report(e, null, system.GetType().Name);
        }
    }
}

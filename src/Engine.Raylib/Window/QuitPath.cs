using System.Globalization;
using System.Runtime.InteropServices;
using Engine.Diagnostics;

namespace Engine.Raylib.Window;

/// <summary>
/// The one way the process ends on purpose. Whatever asks first (the window's close, the game, an end
/// signal, a lost display) starts one deadline, and the quit's work (the last saves, their wait, the
/// server's stop) runs once under it. When the deadline passes, or <see cref="EndNow"/> is called (a
/// second end signal), the process ends at once with a non-zero code, so a hung game can always be ended.
/// With <see cref="UntilExit"/> the deadline also covers what follows the work (the window's, the audio
/// device's and the log's close, the runtime's own end), until the process is gone.
/// </summary>
public static partial class QuitPath
{
    private static readonly QuitDeadline Time = new(TimeProvider.System);
    private static readonly ManualResetEventSlim Finished = new();
    private static readonly ManualResetEventSlim Never = new();
    private static int ran;
    private static int returned = -1;

    /// <summary>The quit's whole time, from its start to the end of its work (of the process, with <see cref="UntilExit"/>).</summary>
    public static TimeSpan Deadline
    {
        get => Time.Length;
        set => Time.Length = value;
    }

    /// <summary>The program's quit work; the window's loop runs it through <see cref="Run"/>.</summary>
    public static Action? Work { get; set; }

    public static bool HasBegun => Time.HasStarted;

    /// <summary>
    /// Set by the program before the quit can begin: the deadline then holds until the process has ended, not
    /// only until the work is done. A host that lives on after its window (a test run) leaves it off.
    /// </summary>
    public static bool UntilExit { get; set; }

    /// <summary>What is left of the deadline; all of it before the quit has begun.</summary>
    public static TimeSpan Remaining => Time.RemainingBefore(TimeSpan.Zero);

    /// <summary>The time since the quit began, on the clock its deadline runs on; zero before.</summary>
    public static TimeSpan Elapsed => Time.Elapsed;

    /// <summary>What is left of the deadline once <paramref name="reserve"/> is kept back for later steps; never negative.</summary>
    public static TimeSpan RemainingBefore(TimeSpan reserve) => Time.RemainingBefore(reserve);

    /// <summary>The time since the quit began, for the log: "1.50 s".</summary>
    public static string ElapsedText => Elapsed.TotalSeconds.ToString("0.00", CultureInfo.InvariantCulture) + " s";

    /// <summary>Starts the deadline once; true for the call that started it.</summary>
    public static bool Begin()
    {
        if (!Time.Start())
        {
            return false;
        }

        new Thread(Watch) { IsBackground = true, Name = "Quit deadline" }.Start();
        return true;
    }

    /// <summary>
    /// Runs the quit's work once, under the deadline (started here unless it was). A call while another
    /// thread runs the work waits for it, at most until the deadline.
    /// </summary>
    public static void Run()
    {
        Begin();
        if (Interlocked.Exchange(ref ran, 1) != 0)
        {
            Finished.Wait(Remaining);
            return;
        }

        try
        {
            Work?.Invoke();
        }
        catch (Exception e)
        {
            Log.Exception(e, "the quit");
        }
        finally
        {
            Finished.Set();
        }
    }

    /// <summary>The program's code as its Main returns it: a runtime end that outlives the deadline still ends with it.</summary>
    public static void Returning(int code)
    {
        Volatile.Write(ref returned, code);
        if (HasBegun)
        {
            Log.Info("The program returns " + code + ", " + ElapsedText + " after the quit began.");
        }
    }

    /// <summary>
    /// Ends the process now with <paramref name="code"/>: no further work, no wait. The warning says
    /// <paramref name="why"/> (no full stop) and, once the quit has begun, how long after.
    /// </summary>
    public static void EndNow(int code, string why)
    {
        Log.Warning(why + (HasBegun ? ", " + ElapsedText + " after the quit began." : "."));
        Console.Out.Flush();
        Console.Error.Flush();
        if (OperatingSystem.IsWindows())
        {
            Environment.Exit(code);
        }

        Exit(code);
    }

    private static void Watch()
    {
        // The wait runs on the deadline's clock from the quit's start, so a late start of this thread does not move it.
        var done = UntilExit ? Never : Finished;
        for (var left = Remaining; left > TimeSpan.Zero; left = Remaining)
        {
            if (done.Wait(left))
            {
                return;
            }
        }

        if (done.IsSet)
        {
            return;
        }

        if (Volatile.Read(ref returned) is var code and >= 0)
        {
            EndNow(code, "The runtime did not end within " + Deadline.TotalSeconds + " s of the quit; ending now");
        }

        EndNow(ExitCodes.QuitTimedOut, "The quit did not finish within " + Deadline.TotalSeconds + " s; ending now");
    }

    // _exit: no exit handlers, no runtime shutdown that a hung thread could hold up.
    [LibraryImport("libc", EntryPoint = "_exit")]
    private static partial void Exit(int code);
}

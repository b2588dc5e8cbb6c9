using System.Diagnostics;
using System.Globalization;
using Raylib_cs;

// bare [--frames N] [--loop SECONDS] [--shot FILE]
//   --frames N   draws N frames as fast as it can, then exits (the default, with N = 1)
//   --loop S     draws at 60 frames a second for S seconds, as an idle screen does
//   --shot FILE  writes the last frame as a PNG
// It prints what tools/measure/compare.sh reads: "PERF <ms>ms first frame presented" on the error
// output and "frames=… msPerFrame=…" on the output, each timed as the game times its own.
var frames = 1;
var loopSeconds = 0.0;
string? shot = null;
for (var i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--frames" when i + 1 < args.Length:
            frames = int.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--loop" when i + 1 < args.Length:
            loopSeconds = double.Parse(args[++i], CultureInfo.InvariantCulture);
            break;
        case "--shot" when i + 1 < args.Length:
            shot = args[++i];
            break;
        default:
            Console.Error.WriteLine("usage: bare [--frames N] [--loop SECONDS] [--shot FILE]");
            return 2;
    }
}

var capped = loopSeconds > 0;
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (capped ? ConfigFlags.VSyncHint : 0));
Raylib.InitWindow(540, 960, "bare");
Raylib.SetTargetFPS(capped ? 60 : 0);

var clock = Stopwatch.StartNew();
var drawn = 0;
while (!Raylib.WindowShouldClose())
{
    Raylib.BeginDrawing();
    Raylib.ClearBackground(Color.Black);
    Raylib.EndDrawing();
    drawn++;
    if (drawn == 1)
    {
        Console.Error.WriteLine("PERF " + Ms(SinceStart()) + "ms first frame presented");
    }

    if (capped ? clock.Elapsed.TotalSeconds >= loopSeconds : drawn >= frames)
    {
        break;
    }
}

if (shot is not null)
{
    Raylib.TakeScreenshot(shot);
}

var elapsed = clock.Elapsed.TotalMilliseconds;
Console.WriteLine("frames=" + drawn + " ms=" + Ms(elapsed) + " msPerFrame=" + (elapsed / drawn).ToString("F4", CultureInfo.InvariantCulture));
Raylib.CloseWindow();
return 0;

// The same measure as the game's "First frame shown": wall time since the process started.
static double SinceStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

static string Ms(double ms) => ms.ToString("F1", CultureInfo.InvariantCulture);

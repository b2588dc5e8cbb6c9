namespace Engine.Raylib.Tests;

/// <summary>
/// A test that opens a window. Without a display it is skipped, except under CI=true, where it runs and
/// fails: a CI without a display must not pass by skipping the window.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        var display = !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));
        var ci = string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
        if (!display && !ci)
        {
            Skip = "No display (set DISPLAY, or run under xvfb-run).";
        }
    }
}

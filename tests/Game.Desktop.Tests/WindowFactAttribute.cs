namespace Game.Desktop.Tests;

/// <summary>
/// A test that needs a display. Without one it is skipped, except under CI=true, where it runs and fails:
/// a CI without a display must not pass by skipping the window.
/// </summary>
public sealed class WindowFactAttribute : FactAttribute
{
    public WindowFactAttribute()
    {
        if (!Display.IsPresent && !Display.IsCi)
        {
            Skip = "No display (set DISPLAY, or run under xvfb-run).";
        }
    }
}

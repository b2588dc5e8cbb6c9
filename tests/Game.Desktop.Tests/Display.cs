/*
 * Reads environment variables to tell whether an X11 or Wayland display is named and whether this
 * is CI; empty counts as unset.
 */
namespace Game.Desktop.Tests;

public static class Display
{
    public static bool IsPresent =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public static bool IsCi => string.Equals(Environment.GetEnvironmentVariable("CI"), "true", StringComparison.OrdinalIgnoreCase);
}

namespace Engine.Raylib.Window;

/// <summary>How the program's process ends, for scripts that start it; the README lists the same numbers.</summary>
public static class ExitCodes
{
    public const int Done = 0;
    public const int NoDisplay = 1;
    public const int BadOption = 2;
    public const int NoWindow = 3;
    public const int ScreenshotNotWritten = 4;
    public const int ProfileInUse = 5;
    public const int DisplayLost = 6;
    public const int QuitTimedOut = 7;
    public const int ContentNotFound = 8;
    public const int DataFolderUnusable = 9;

    /// <summary>The quit's last saves reached neither the server nor the disk: progress of this run is lost.</summary>
    public const int ProgressNotKept = 10;

    /// <summary>A second end signal during the quit: 128 and the signal's number, as a shell reports a death by that signal.</summary>
    public const int SignalBase = 128;
}

using System.Security.Cryptography;
using Engine.Diagnostics;
using Engine.Platform;
using Engine.Timing;

namespace Game.Desktop;

/// <summary>One log file per run in the logs folder under $XDG_STATE_HOME/&lt;game&gt;, beside the console.</summary>
public static class LogFiles
{
    private const string ProbePrefix = ".probe-";

    public static string Folder() => Path.Combine(AppPaths.Current.Logs, "logs");

    /// <summary>
    /// Whether the state folder takes files; the log file and the analytics lines both go there, so a folder
    /// that does not is one warning here and neither writer tries it. The game plays on either way.
    /// </summary>
    public static bool StateFolderWritable()
    {
        var folder = Folder();
        try
        {
            PrivateFiles.CreateFolder(folder);

            // An existing folder on a read-only mount, or one not ours, is found only by writing into it.
            // The probe's name is this start's alone: a pid repeats (a container, a pid namespace), so a probe
            // a killed start left could bear it, and one already there says nothing about the folder.
            var probe = Path.Combine(folder, ProbePrefix + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(8)));
            using (new FileStream(probe, new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write, Options = FileOptions.DeleteOnClose }))
            {
            }

            RemoveLeftProbes(folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning("状态文件夹（" + AppPaths.Current.Logs + "）无法写入，日志只写到控制台，统计记录不保存：" + e.Message);
            return false;
        }
    }

    // The probes of starts killed between making and removing theirs (one a start is probing with now is
    // harmless to take too). They harm nothing where they are, so a failure here is no failure of the folder.
    private static void RemoveLeftProbes(string folder)
    {
        try
        {
            foreach (var left in Directory.EnumerateFiles(folder, ProbePrefix + "*"))
            {
                File.Delete(left);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // The next start tries again.
        }
    }

    /// <summary>
    /// Adds the file sink, whose file opens on a worker; what is logged meanwhile goes into it first. When the
    /// folder cannot be written, a console warning says so and the sink is taken out again.
    /// </summary>
    public static FileLogSink Open()
    {
        var failed = new TaskCompletionSource<(string Path, Exception Error)>(TaskCreationOptions.RunContinuationsAsynchronously);
        var sink = FileLogSink.OpenInBackground(
            () => Path.Combine(Folder(), Calendar.Now.ToString("yyyyMMdd-HHmmss") + ".log"),
            (path, e) => failed.SetResult((path, e)));
        Log.AddSink(sink);

        // Awaited once the sink is in, so taking it out cannot come first.
        _ = ReportFailureAsync(sink, failed.Task);
        return sink;
    }

    private static async Task ReportFailureAsync(FileLogSink sink, Task<(string Path, Exception Error)> failed)
    {
        var (path, e) = await failed.ConfigureAwait(false);
        Log.RemoveSink(sink);
        Log.Warning("Logging to the console only; the log file " + path + " could not be opened: " + e.Message);
    }

    public static void Close(FileLogSink? sink)
    {
        if (sink is null)
        {
            return;
        }

        Log.RemoveSink(sink);
        sink.Dispose();
    }
}

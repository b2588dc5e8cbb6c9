namespace Tests.Host;

/// <summary>What a program of this project printed that counts as an error: on stderr its logged errors, an unhandled exception, anything but a warning; on stdout a console logger's failure lines.</summary>
public static class ProcessErrors
{
    /// <summary>One entry per message; indented lines (a stack trace) belong to the message above them.</summary>
    public static IReadOnlyList<string> In(IEnumerable<string> stderrLines)
    {
        var errors = new List<string>();
        var current = default(string);
        foreach (var line in stderrLines)
        {
            if (current is not null && line.Length > 0 && (char.IsWhiteSpace(line[0]) || line.StartsWith("---", StringComparison.Ordinal)))
            {
                current += "\n" + line;
                continue;
            }

            Flush();
            current = IsNoise(line) ? null : "program stderr: " + line;
        }

        Flush();
        return errors;

        // ALSA's own lines say the machine has no sound card; the game goes on silent and says so in its log.
        static bool IsNoise(string line) => line.Length == 0
            || line.StartsWith("[warn] ", StringComparison.Ordinal)
            || line.StartsWith("[info] ", StringComparison.Ordinal)
            || line.StartsWith("ALSA lib ", StringComparison.Ordinal);

        void Flush()
        {
            if (current is not null)
            {
                errors.Add(current);
            }

            current = null;
        }
    }

    /// <summary>The failure lines a .NET console logger writes on stdout (the standalone server's).</summary>
    public static IEnumerable<string> Logged(IEnumerable<string> stdoutLines) =>
        stdoutLines.Where(l => l.StartsWith("fail: ", StringComparison.Ordinal) || l.StartsWith("crit: ", StringComparison.Ordinal)).Select(l => "program stdout: " + l);
}

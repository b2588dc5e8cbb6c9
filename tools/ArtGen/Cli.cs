/*
 * Runs the generator from the command line: it reads the arguments, builds all output in memory,
 * and then either compares it with the content folder or writes it there. The exit code is 0 on
 * success, 1 when --check finds stale files and 2 for arguments it does not accept.
 */
using System.Diagnostics;

namespace ArtGen;

/// <summary>
/// Usage: ArtGen [--content DIR] [--tables DIR] [--check] [--preview FILE]. Draws every picture and sound the tables name
/// into the content folder; --check only compares and fails when the committed files are stale.
/// </summary>
public static class Cli
{
    public static int Run(string[] args)
    {
        string? content = null;
        string? tables = null;
        var check = false;
        string? preview = null;
        for (var i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                // The guard needs a following argument, so an option left last without its value
                // falls through to the usage message. ++i consumes the value, whatever it looks
                // like. A repeated option keeps the last value.
                case "--content" when i + 1 < args.Length:
                    content = args[++i];
                    break;
                case "--tables" when i + 1 < args.Length:
                    tables = args[++i];
                    break;
                case "--preview" when i + 1 < args.Length:
                    preview = args[++i];
                    break;
                case "--check":
                    check = true;
                    break;
                default:
                    Console.Error.WriteLine("usage: ArtGen [--content DIR] [--tables DIR] [--check] [--preview FILE]");
                    return 2;
            }
        }

        // The search runs only without --content, so a run with that option works from any
        // directory. The tables default to a folder inside the content folder chosen here.
        content ??= FindContent();
        tables ??= Path.Combine(content, "Jsons");
        var watch = Stopwatch.StartNew();
        var output = Generator.Generate(tables);
        // The preview goes to its own path, outside the output set, and is written even with
        // --check.
        if (preview is not null)
        {
            File.WriteAllBytes(preview, Preview.Sheet(Generator.Skeletons(new Tables.TableSet(tables)).Select(build => build()).ToList()));
        }

        if (check)
        {
            // This branch returns before WriteTo is reached, and each stale path goes to the error
            // stream.
            var stale = Generator.Compare(output, content);
            foreach (var path in stale)
            {
                Console.Error.WriteLine("stale: " + path);
            }

            return stale.Count == 0 ? 0 : 1;
        }

        var changed = output.WriteTo(content, Generator.ManifestName);
        Console.WriteLine($"{output.Files.Count} files, {changed} changed, {watch.ElapsedMilliseconds} ms");
        return 0;
    }

    /// <summary>
    /// Climbs from the current directory to the nearest folder that holds Game.slnx. The parent of
    /// the root is null, which ends the loop and leads to the exception.
    /// </summary>
    private static string FindContent()
    {
        for (var dir = new DirectoryInfo(Environment.CurrentDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Game.slnx")))
            {
                return Path.Combine(dir.FullName, "content");
            }
        }

        throw new DirectoryNotFoundException("Run inside the repository or pass --content.");
    }
}

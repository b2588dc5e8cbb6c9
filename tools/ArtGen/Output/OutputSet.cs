namespace ArtGen.Output;

/// <summary>
/// Every file one run makes, by path relative to the content folder, held in memory so a run can be
/// compared with what is committed before anything is written.
/// </summary>
public sealed class OutputSet
{
    private readonly SortedDictionary<string, byte[]> files = new(StringComparer.Ordinal);

    public IReadOnlyDictionary<string, byte[]> Files => files;

    public void Add(string relativePath, byte[] bytes)
    {
        var path = relativePath.Replace('\\', '/');
        if (!files.TryAdd(path, bytes))
        {
            throw new InvalidOperationException("Two assets want the same file: " + path);
        }
    }

    /// <summary>
    /// Writes every file that differs (temporary file, then rename), removes the files the previous run
    /// made that this run no longer makes, and records the list in the manifest. Returns the number of
    /// files changed.
    /// </summary>
    public int WriteTo(string contentRoot, string manifestName)
    {
        var changed = 0;
        foreach (var (path, bytes) in files)
        {
            var full = Path.Combine(contentRoot, path);
            if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes))
            {
                continue;
            }

            WriteFile(full, bytes);
            changed++;
        }

        var manifest = Path.Combine(contentRoot, manifestName);
        if (File.Exists(manifest))
        {
            foreach (var old in File.ReadAllLines(manifest))
            {
                var full = Path.Combine(contentRoot, old);
                if (old.Length > 0 && !files.ContainsKey(old) && !old.Split('/').Contains("..") && File.Exists(full))
                {
                    File.Delete(full);
                    changed++;
                }
            }
        }

        WriteFile(manifest, System.Text.Encoding.UTF8.GetBytes(string.Concat(files.Keys.Select(k => k + "\n"))));
        return changed;
    }

    private static void WriteFile(string full, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        var temporary = full + ".tmp";
        File.WriteAllBytes(temporary, bytes);
        File.Move(temporary, full, overwrite: true);
    }
}

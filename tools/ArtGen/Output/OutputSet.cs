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

    public bool Contains(string relativePath) => files.ContainsKey(relativePath);

    /// <summary>
    /// Writes every file that differs (temporary file, then rename) and removes files in the owned folders
    /// that this run no longer makes. Returns the number of files changed.
    /// </summary>
    public int WriteTo(string contentRoot, IEnumerable<string> ownedFolders)
    {
        var changed = 0;
        foreach (var (path, bytes) in files)
        {
            var full = Path.Combine(contentRoot, path);
            if (File.Exists(full) && File.ReadAllBytes(full).AsSpan().SequenceEqual(bytes))
            {
                continue;
            }

            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var temporary = full + ".tmp";
            File.WriteAllBytes(temporary, bytes);
            File.Move(temporary, full, overwrite: true);
            changed++;
        }

        foreach (var folder in ownedFolders)
        {
            var full = Path.Combine(contentRoot, folder);
            if (!Directory.Exists(full))
            {
                continue;
            }

            foreach (var file in Directory.GetFiles(full, "*", SearchOption.AllDirectories))
            {
                var relative = Path.GetRelativePath(contentRoot, file).Replace('\\', '/');
                if (!files.ContainsKey(relative))
                {
                    File.Delete(file);
                    changed++;
                }
            }
        }

        return changed;
    }
}

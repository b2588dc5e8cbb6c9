using Engine.Platform;

namespace Engine.Tests.Platform;

/// <summary>A disk whose chosen steps fail as a full one does; it records the steps asked of it.</summary>
internal sealed class FailingStorage : FileStorage
{
    public const string NoSpace = "No space left on device";

    public HashSet<string> Failing { get; } = [];

    /// <summary>When set, the failing steps fail only for the file of this name.</summary>
    public string? OnlyFile { get; set; }

    public List<string> Steps { get; } = [];

    public override void WriteTemporary(string path, byte[] bytes)
    {
        // A full disk fails part way through: the temporary file is there, cut short.
        Steps.Add(nameof(WriteTemporary) + " " + path);
        if (Fails(nameof(WriteTemporary), path))
        {
            base.WriteTemporary(path, bytes[..(bytes.Length / 2)]);
            throw new IOException(NoSpace);
        }

        base.WriteTemporary(path, bytes);
    }

    public override void Replace(string temporary, string path, bool overwrite)
    {
        Step(nameof(Replace), path);
        base.Replace(temporary, path, overwrite);
    }

    public override void MoveAside(string path, string aside)
    {
        Step(nameof(MoveAside), path);
        base.MoveAside(path, aside);
    }

    public override void SyncFolder(string folder)
    {
        Step(nameof(SyncFolder), folder);
        base.SyncFolder(folder);
    }

    /// <summary>Puts itself under <see cref="AtomicFile"/> until disposed.</summary>
    public IDisposable Install()
    {
        AtomicFile.Storage = this;
        return new Restore();
    }

    private void Step(string name, string path)
    {
        Steps.Add(name + " " + path);
        if (Fails(name, path))
        {
            throw new IOException(NoSpace);
        }
    }

    private bool Fails(string name, string path) => Failing.Contains(name) && (OnlyFile is null || System.IO.Path.GetFileName(path) == OnlyFile);

    private sealed class Restore : IDisposable
    {
        public void Dispose() => AtomicFile.Storage = FileStorage.Default;
    }
}

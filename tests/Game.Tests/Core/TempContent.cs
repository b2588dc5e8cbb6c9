/*
 * Tests get an empty temporary folder as the engine's content root and fill it with small text,
 * PNG and WAV files built in code. The constructor swaps the process-wide Resources.Root and
 * Dispose puts the old one back, so nested instances must be disposed in reverse order. Paths
 * given to the writers are relative to the folder, and missing subfolders are made on the way.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Assets;

namespace Game.Tests.Core;

/// <summary>A throwaway content folder that <see cref="Resources.Root"/> points at while it lives.</summary>
internal sealed class TempContent : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so this holds the old root before it is
    /// replaced.
    /// </summary>
    private readonly string previousRoot = Resources.Root;

    public TempContent()
    {
        Path = Directory.CreateTempSubdirectory("content-").FullName;
        Resources.Root = Path;
        Resources.ClearCache();
    }

    public string Path { get; }

    public void Text(string relative, string text) => File.WriteAllText(Full(relative), text, Encoding.UTF8);

    /// <summary>A PNG signature and header chunk: all the engine reads of an image.</summary>
    public void Png(string relative, int width, int height)
    {
        // 33 bytes are the 8-byte signature, a 4-byte length, a 4-byte chunk type, 13 bytes of
        // header data and a 4-byte checksum, which stays zero.
        var bytes = new byte[33];
        byte[] signature = [0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A];
        signature.CopyTo(bytes, 0);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(8), 13);
        "IHDR"u8.CopyTo(bytes.AsSpan(12));
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(16), width);
        BinaryPrimitives.WriteInt32BigEndian(bytes.AsSpan(20), height);
        bytes[24] = 8;
        bytes[25] = 6;
        File.WriteAllBytes(Full(relative), bytes);
    }

    /// <summary>A mono 16-bit PCM WAV of silence lasting <paramref name="seconds"/> at 1000 Hz.</summary>
    public void Wav(string relative, float seconds)
    {
        const int rate = 1000;
        // The cast drops a partial frame. For 0.5 seconds it gives 500 frames, hence 1000 data
        // bytes, a RIFF size of 1036 and a file of 1044 bytes.
        var frames = (int)(seconds * rate);
        using var stream = new MemoryStream();
        using (var w = new BinaryWriter(stream, Encoding.ASCII, leaveOpen: true))
        {
            w.Write("RIFF"u8);
            w.Write(36 + (frames * 2));
            w.Write("WAVE"u8);
            w.Write("fmt "u8);
            w.Write(16);
            w.Write((short)1);
            w.Write((short)1);
            w.Write(rate);
            w.Write(rate * 2);
            w.Write((short)2);
            w.Write((short)16);
            w.Write("data"u8);
            w.Write(frames * 2);
            w.Write(new byte[frames * 2]);
        }

        File.WriteAllBytes(Full(relative), stream.ToArray());
    }

    public void Dispose()
    {
        // The root moves back before the folder is deleted, so Resources never points at a missing
        // folder.
        Resources.Root = previousRoot;
        Resources.ClearCache();
        Directory.Delete(Path, true);
    }

    private string Full(string relative)
    {
        var full = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        return full;
    }
}

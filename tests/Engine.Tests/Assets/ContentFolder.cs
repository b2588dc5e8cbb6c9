/*
 * Creates a temporary directory, points Resources.Root at it and writes small text, PNG and WAV
 * files below it. The writers build their paths with Full, which makes missing parent folders.
 * Resources.Root is process-wide, so only one instance should be alive at a time.
 */
using System.Buffers.Binary;
using System.Text;
using Engine.Assets;

namespace Engine.Tests.Assets;

/// <summary>A throwaway content folder that <see cref="Resources.Root"/> points at while it lives.</summary>
public sealed class ContentFolder : IDisposable
{
    public ContentFolder()
    {
        Path = Directory.CreateTempSubdirectory("content-").FullName;
        Resources.Root = Path;
    }

    public string Path { get; }

    public string Text(string relative, string text)
    {
        var full = Full(relative);
        // With Encoding.UTF8 the file begins with a byte order mark, which whatever reads it has
        // to accept.
        File.WriteAllText(full, text, Encoding.UTF8);
        return full;
    }

    /// <summary>A PNG signature and header chunk: all the engine reads of an image.</summary>
    public void Png(string relative, int width, int height)
    {
        // Signature 8, length 4, type 4, header data 13 and sum 4 make 33. The sum is left at
        // zero, so this serves code that reads the size, not a decoder that checks sums.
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

    /// <summary>A 16-bit PCM WAV of silence, with an extra chunk before the samples as some writers add.</summary>
    public void Wav(string relative, int channels, int sampleRate, int frames)
    {
        using var stream = new MemoryStream();
        using var w = new BinaryWriter(stream);
        var dataBytes = frames * channels * 2;
        w.Write("RIFF"u8);
        // Counts all that follows this field: "WAVE", the fmt chunk (8 + 16), the LIST chunk (8 +
        // 3 + 1 pad byte) and the data chunk. Ten mono frames hold 20 bytes, giving 68.
        w.Write(4 + 8 + 16 + 8 + 3 + 1 + 8 + dataBytes);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(sampleRate);
        w.Write(sampleRate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("LIST"u8);
        // The length says 3 but four bytes follow, since chunks are padded to an even length. A
        // reader that forgets the pad byte misses the data chunk.
        w.Write(3);
        w.Write("abc\0"u8);
        w.Write("data"u8);
        w.Write(dataBytes);
        w.Write(new byte[dataBytes]);
        w.Flush();
        File.WriteAllBytes(Full(relative), stream.ToArray());
    }

    public string Full(string relative)
    {
        var full = System.IO.Path.Combine(Path, relative);
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(full)!);
        return full;
    }

    public void Dispose()
    {
        // The root is looked up afresh and set before the delete, so it does not point at a
        // missing folder.
        Resources.Root = ContentLocator.Find();
        Directory.Delete(Path, recursive: true);
    }
}

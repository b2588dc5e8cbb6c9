using System.Buffers.Binary;

namespace Engine.Audio;

/// <summary>Reads a RIFF/WAVE file's length without decoding it.</summary>
public static class WaveHeader
{
    /// <summary>Seconds of sound, or null when the file is not a readable PCM wave.</summary>
    public static float? ReadLength(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            Span<byte> head = stackalloc byte[12];
            if (stream.Read(head) != 12 || !head[..4].SequenceEqual("RIFF"u8) || !head[8..12].SequenceEqual("WAVE"u8))
            {
                return null;
            }

            var byteRate = 0u;
            Span<byte> chunk = stackalloc byte[8];
            Span<byte> fmt = stackalloc byte[16];
            while (stream.Read(chunk) == 8)
            {
                var size = BinaryPrimitives.ReadUInt32LittleEndian(chunk[4..]);
                if (chunk[..4].SequenceEqual("fmt "u8))
                {
                    if (size < 16 || stream.Read(fmt) != 16)
                    {
                        return null;
                    }

                    byteRate = BinaryPrimitives.ReadUInt32LittleEndian(fmt[8..]);
                    stream.Seek(size - 16 + (size & 1), SeekOrigin.Current);
                }
                else if (chunk[..4].SequenceEqual("data"u8))
                {
                    // A streamed writer may leave the size unset; the rest of the file is the data then.
                    var bytes = size == 0 || size == uint.MaxValue ? stream.Length - stream.Position : size;
                    return byteRate == 0 ? null : (float)((double)bytes / byteRate);
                }
                else
                {
                    stream.Seek(size + (size & 1), SeekOrigin.Current);
                }
            }

            return null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }
}

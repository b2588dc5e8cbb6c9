using System.Buffers.Binary;

namespace Engine.Assets;

/// <summary>Reads a WAV file's format and length from its chunks without reading the samples.</summary>
public static class WavHeader
{
    private const int FormatChunkMinimum = 16;

    /// <summary>Channels, sample rate and length in seconds; null when the file is not a readable WAV.</summary>
    public static (int Channels, int SampleRate, float Length)? Read(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            using var reader = new BinaryReader(stream);
            if (stream.Length < 12 || !Tag(reader).SequenceEqual("RIFF"u8))
            {
                return null;
            }

            reader.ReadUInt32();
            if (!Tag(reader).SequenceEqual("WAVE"u8))
            {
                return null;
            }

            int channels = 0, sampleRate = 0, byteRate = 0;
            while (stream.Position + 8 <= stream.Length)
            {
                var tag = Tag(reader);
                var size = reader.ReadUInt32();
                var next = stream.Position + size + (size & 1);
                if (tag.SequenceEqual("fmt "u8) && size >= FormatChunkMinimum)
                {
                    ReadOnlySpan<byte> format = reader.ReadBytes(FormatChunkMinimum);
                    if (format.Length < FormatChunkMinimum)
                    {
                        return null;
                    }

                    channels = BinaryPrimitives.ReadUInt16LittleEndian(format[2..]);
                    sampleRate = BinaryPrimitives.ReadInt32LittleEndian(format[4..]);
                    byteRate = BinaryPrimitives.ReadInt32LittleEndian(format[8..]);
                }
                else if (tag.SequenceEqual("data"u8))
                {
                    if (byteRate <= 0 || channels <= 0 || sampleRate <= 0)
                    {
                        return null;
                    }

                    // A writer that never patched the size leaves 0 or 0xFFFFFFFF; the rest of the file is data then.
                    var available = stream.Length - stream.Position;
                    var bytes = size == 0 || size > available ? available : size;
                    return (channels, sampleRate, (float)((double)bytes / byteRate));
                }

                stream.Position = next;
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    private static byte[] Tag(BinaryReader reader) => reader.ReadBytes(4);
}

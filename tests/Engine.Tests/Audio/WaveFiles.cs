/*
 * Builds a 16-bit PCM wave file in memory, a 44-byte header followed by the samples, and writes it
 * to disk, creating the folder if needed.
 */
using System.Buffers.Binary;

namespace Engine.Tests.Audio;

/// <summary>Writes small silent PCM wave files for the tests.</summary>
internal static class WaveFiles
{
    public static void Write(string path, float seconds, int sampleRate = 22050, short channels = 1)
    {
        var frames = (int)(seconds * sampleRate);
        var dataBytes = frames * channels * 2;
        // A new array is all zeros, which is silence in 16-bit samples, so only the header needs
        // filling in.
        var bytes = new byte[44 + dataBytes];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        // The RIFF size leaves out its own first 8 bytes: 44 - 8 = 36, plus the data.
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + dataBytes);
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], channels);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], sampleRate * channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], (short)(channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], dataBytes);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, bytes);
    }
}

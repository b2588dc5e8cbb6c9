/*
 * Supplies the demo's blip as an AudioClip backed by a WAV file in the temporary folder. Blip
 * writes the file when it is absent, with bytes that Synthesize computes as a header followed by
 * 16-bit mono samples.
 */
using System.Buffers.Binary;
using Engine.Assets;

namespace Game.Desktop.Demo;

/// <summary>A short synthesized blip for the demo, written once to the temporary folder.</summary>
public static class DemoSound
{
    private const int Rate = 22050;
    private const float Seconds = 0.18f;

    public static AudioClip Blip()
    {
        var path = Path.Combine(Path.GetTempPath(), "mazeboard-demo-blip.wav");
        // An existing file is reused unread, so a change to Synthesize is heard only once the old
        // file is gone.
        if (!File.Exists(path))
        {
            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, Synthesize());
            // Moving a finished file into place keeps a half-written one from appearing under the
            // final name.
            File.Move(temporary, path, overwrite: true);
        }

        return new AudioClip("blip", path, Seconds, 1, Rate);
    }

    private static byte[] Synthesize()
    {
        // 22050 * 0.18 gives 3969 frames of two bytes, so the data takes 7938 bytes and the file
        // 7982 with its 44-byte header.
        var frames = (int)(Rate * Seconds);
        var bytes = new byte[44 + (frames * 2)];
        var s = bytes.AsSpan();
        "RIFF"u8.CopyTo(s);
        BinaryPrimitives.WriteInt32LittleEndian(s[4..], 36 + (frames * 2));
        "WAVEfmt "u8.CopyTo(s[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(s[20..], 1);
        BinaryPrimitives.WriteInt16LittleEndian(s[22..], 1);
        BinaryPrimitives.WriteInt32LittleEndian(s[24..], Rate);
        BinaryPrimitives.WriteInt32LittleEndian(s[28..], Rate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(s[34..], 16);
        "data"u8.CopyTo(s[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(s[40..], frames * 2);
        for (var i = 0; i < frames; i++)
        {
            var t = i / (float)Rate;
            // Because this value is multiplied by t again in the sine, the heard pitch falls twice
            // as fast as the formula suggests: from 880 Hz to about 304 Hz, not 592.
            var pitch = 880f - (1600f * t);
            var envelope = 1f - (t / Seconds);
            var sample = MathF.Sin(2f * MathF.PI * pitch * t) * envelope * 0.4f;
            BinaryPrimitives.WriteInt16LittleEndian(s[(44 + (i * 2))..], (short)(sample * short.MaxValue));
        }

        return bytes;
    }
}

/*
 * Encodes raw pixels as a complete PNG in memory. Encode checks the buffer, then writes the
 * signature and the header, data and end chunks in the order the format demands. The data passes
 * through Filter, which picks a filter per row, then Compress, then WriteChunk.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace ArtGen.Encoding;

/// <summary>
/// Writes 8-bit RGBA PNGs. Each row takes the filter with the smallest sum of absolute values, the usual
/// heuristic; gradients shrink a lot with it.
/// </summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [137, 80, 78, 71, 13, 10, 26, 10];

    /// <summary>
    /// Expects four bytes per pixel, rows from top to bottom without padding; any other length
    /// throws.
    /// </summary>
    public static byte[] Encode(int width, int height, ReadOnlySpan<byte> rgba)
    {
        if (rgba.Length != width * height * 4)
        {
            throw new ArgumentException("Pixel buffer does not match the size.", nameof(rgba));
        }

        using var output = new MemoryStream();
        output.Write(Signature);

        // The last three bytes stay 0: standard compression, standard filtering and no
        // interlacing.
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(0), width);
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), height);
        header[8] = 8; // bit depth
        header[9] = 6; // RGBA
        WriteChunk(output, "IHDR", header);
        WriteChunk(output, "IDAT", Compress(Filter(width, height, rgba)));
        WriteChunk(output, "IEND", []);
        return output.ToArray();
    }

    private static byte[] Filter(int width, int height, ReadOnlySpan<byte> rgba)
    {
        var stride = width * 4;
        // Each row needs one extra byte for its filter type: 2 by 3 pixels take (8 + 1) * 3 = 27
        // bytes.
        var filtered = new byte[(stride + 1) * height];
        var candidate = new byte[stride];
        var best = new byte[stride];
        // Stands in for the row above the first one, which PNG defines as zeros.
        var zero = new byte[stride];
        for (var y = 0; y < height; y++)
        {
            var row = rgba.Slice(y * stride, stride);
            var above = y > 0 ? rgba.Slice((y - 1) * stride, stride) : zero;
            var bestType = 0;
            var bestScore = long.MaxValue;
            for (var type = 0; type < 5; type++)
            {
                var score = FilterRow(type, row, above, candidate);
                // A tie keeps the lower type. The row is copied because the next FilterRow call
                // overwrites candidate.
                if (score < bestScore)
                {
                    bestScore = score;
                    bestType = type;
                    candidate.CopyTo(best, 0);
                }
            }

            filtered[y * (stride + 1)] = (byte)bestType;
            best.CopyTo(filtered, (y * (stride + 1)) + 1);
        }

        return filtered;
    }

    private static long FilterRow(int type, ReadOnlySpan<byte> row, ReadOnlySpan<byte> above, byte[] result)
    {
        long score = 0;
        for (var i = 0; i < row.Length; i++)
        {
            // Four bytes back is the same channel of the pixel to the left; beyond the left edge
            // it counts as 0.
            int a = i >= 4 ? row[i - 4] : 0;
            int b = above[i];
            int c = i >= 4 ? above[i - 4] : 0;
            var predictor = type switch
            {
                1 => a,
                2 => b,
                3 => (a + b) / 2,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The cast wraps modulo 256, and decoders undo it the same way: 10 - 250 is stored as
            // 16.
            var value = (byte)(row[i] - predictor);
            result[i] = value;
            // Reads the byte as signed, so 250 costs 6, like -6.
            score += value < 128 ? value : 256 - value;
        }

        return score;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c: for 10, 20 and 15 that is 15, so c wins. Ties must
    /// go to a, then b, because decoders repeat this choice.
    /// </summary>
    private static int Paeth(int a, int b, int c)
    {
        var p = a + b - c;
        var pa = Math.Abs(p - a);
        var pb = Math.Abs(p - b);
        var pc = Math.Abs(p - c);
        if (pa <= pb && pa <= pc)
        {
            return a;
        }

        return pb <= pc ? b : c;
    }

    private static byte[] Compress(byte[] data)
    {
        using var buffer = new MemoryStream();
        // The inner block closes the compressor before the buffer is read, since closing writes
        // the final bytes.
        using (var zlib = new ZLibStream(buffer, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            zlib.Write(data);
        }

        return buffer.ToArray();
    }

    private static void WriteChunk(Stream output, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        output.Write(word);

        // The checksum covers type and data but not the length, so those two are joined first.
        var typeAndData = new byte[4 + data.Length];
        for (var i = 0; i < 4; i++)
        {
            typeAndData[i] = (byte)type[i];
        }

        data.CopyTo(typeAndData.AsSpan(4));
        output.Write(typeAndData);
        BinaryPrimitives.WriteUInt32BigEndian(word, System.IO.Hashing.Crc32.HashToUInt32(typeAndData));
        output.Write(word);
    }
}
